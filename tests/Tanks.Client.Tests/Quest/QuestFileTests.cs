/*
 * Checks how quest definitions are read, both from the compressed files in the resource cache and
 * from XML text handed over directly. Write packs XML the way the cache holds it, ReLoadData reads
 * the files again, and GetTaskElement shows which quests came out. Errors are taken from the
 * client, so a test can count what a bad file costs.
 */
using System.Text;
using Tanks.ContentBuilder;

namespace Tanks.Client.Tests.Quest;

public sealed class QuestFileTests : IDisposable
{
    private readonly TestClient _client = TestClient.Start();

    private static TaskSys Quests => TaskSys.Instance;

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Later_files_replace_quests_and_a_bad_file_costs_only_itself()
    {
        Write("new-events", "<quests><quest id='1' pic='old'><description/></quest><quest id='2'/><quest id='x'/></quests>");
        Write("new-quests", "<shop><quest id='3'/></shop>");
        // Quest 1 is defined again here, and the text after the zero character must not spoil the
        // XML.
        Write("new-wars", "<quests><quest id='1' pic='new'/></quests>\0padding");
        Quests.ReLoadData();

        // The later quest replaces the earlier one whole: the description from the first file is
        // gone, not merged.
        Assert.Equal(("new", 0), (Quests.GetTaskElement(1)!.mPic, Quests.GetTaskElement(1)!.mQDescriptionList.Count));
        // The quest with id 'x' is not filed under 0, the one below the wrong root is not read,
        // and 5001, which a fresh client has, does not outlast the reload.
        Assert.Equal([false, true, false, false], new uint[] { 0, 2, 3, 5001 }.Select(id => Quests.GetTaskElement(id) != null));
        Assert.Contains("解析xml出错", Assert.Single(_client.TakeErrors()));

        // Three bytes that are no LZMA stream, plus a missing file, must give one error in total.
        // Quest 1 still comes from new-wars, while quest 2 goes with the file that held it.
        File.WriteAllBytes(PathOf("new-events"), [1, 2, 3]);
        File.Delete(PathOf("new-quests"));
        Quests.ReLoadData();
        Assert.Equal((true, false), (Quests.GetTaskElement(1) != null, Quests.GetTaskElement(2) != null));
        Assert.Single(_client.TakeErrors());
    }

    [Fact]
    public void A_dialogue_is_read_with_its_numbering_and_past_comments()
    {
        Quests.LoadNewQuestFromWeb("""
            <quests>
              <quest id="7">
                <description>
                  <clientinfo text="64111"/><clientinfo text="64111" totalnum="5"/><clientinfo text="words"/>
                </description>
                <event key="visit" id="1"><embranchment id="2" active="3"><actions><mainmenu>
                  <!-- takes number 0 -->
                  <clienttext text="Hello" color="2164195328" lasttime="1.5"/>
                  <clientoptiontext text="Yes" color="red"/>
                  <clientoptiontext2 ql1="a" ql2="b"/>
                  <openwindow><button id="4"/><!-- a remark --><other id="5" ql="q"/></openwindow>
                </mainmenu></actions></embranchment></event>
              </quest>
              <quest id="8"/>
            </quests>
            """);

        var quest = Quests.GetTaskElement(7)!;
        string pattern = CUtilityLogic.GetCommon(64111);
        var infos = quest.mQDescriptionList[0].mQClientInfoList;
        // The total replaces %d in the common text, the pattern stays as it is without one, and a
        // text that is no number gives an empty string.
        Assert.Equal([pattern, pattern.Replace("%d", "5"), ""], infos.Select(info => info.text));

        var dialogue = quest.mQuestEventList[0].mQEmbranchment[0].mQActions[0].mQMainMenu[0];
        var line = dialogue.GetClientTalk(1)!;
        // The colour is a decimal ARGB value: 2164195328 is 0x80FF0000, so alpha is 128 and red
        // 255. The talk is number 1 because the XML comment before it counts as 0.
        Assert.Equal((new Color(1, 0, 0, 128 / 255f), 1.5f, 0), (line.color, line.lasttime, line.fontweight));
        Assert.Equal(Color.Black, dialogue.GetClientOptionTalk(2)!.color);
        // There are six slots, and those without an attribute stay empty.
        Assert.Equal("a,b,,,,", string.Join(',', dialogue.mClientsidequest.SideQuests));
        // Children of the window count as buttons whatever their element name, and the comment
        // between them is skipped.
        Assert.Equal([4, 5], dialogue.mOpenWindow!.buttonlist.Select(button => button.id));
        Assert.NotNull(Quests.GetTaskElement(8));
        Assert.NotNull(Quests.GetTaskElement(5001));
    }

    private static string PathOf(string name) => $"{ResourcePath.sGetResourceCachePath()}Quest/{name}.bytes";

    private static void Write(string name, string xml) =>
        File.WriteAllBytes(PathOf(name), Packers.Lzma(Encoding.UTF8.GetBytes(xml)));
}
