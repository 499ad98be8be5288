/*
 * Puts a client into the main city and lets guide tests swap the guide table, send the saved
 * progress word and read what comes back. The Battle property is initialised before the
 * constructor body runs, so the city can be entered there, and a derived constructor can call
 * UseTable straight after.
 */
namespace Tanks.Client.Tests.Quest;

/// <summary>A client in the garage, with a guide table of the test's own.</summary>
public abstract class GuideRig : IDisposable
{
    private const string Header = "id:u32,save:u32,type:u8,text:u32,sound:u32,title:u32,picture:text64,tip:u8,"
        + "delay:u32,duration:u32,start:text128,finish:text128,p1:text128,p2:text128,p3:text128";

    protected GuideRig() => Battle.Enter(MainSceneSys.cMainCityID, new Vector2(32));

    protected static NewGuideSystem Guide => NewGuideSystem.Instance;

    protected static UIUserGuideSystem Overlay => UIUserGuideSystem.Instance;

    protected static uint Shown => Overlay.CurrentGuideID;

    protected Battle Battle { get; } = Battle.Start();

    protected TestClient Client => Battle.Client;

    public void Dispose()
    {
        Battle.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Packs main step, research step and flags as 16, 8 and 8 bits: Word(500, 1, 5) is 32768000 +
    /// 256 + 5. Nothing is masked, so a research value above 255 would spill into the main step.
    /// </summary>
    protected static uint Word(uint main, uint research = 0, uint flags = 0) => (main << 16) + (research << 8) + flags;

    /// <summary>
    /// The values must stay in the column order of Header, and a comma inside one would shift the
    /// rest.
    /// </summary>
    protected static string Row(
        uint id, EUserGuideType type = EUserGuideType.eGuideType_Text, uint? save = null, int tip = 0, int delay = 0,
        int duration = 0, string start = "", string finish = "", string p1 = "", string p2 = "", string p3 = "") =>
        $"{id},{save ?? id},{(int)type},64010,0,0,Instructor,{tip},{delay},{duration},{start},{finish},{p1},{p2},{p3}";

    protected void UseTable(params string[] rows)
    {
        Client.ReplaceTable<NewGuideTableRecord>(ETableType.eTType_Find_List_UniqueID, string.Join('\n', [Header, .. rows]));
        // The lines are derived from the table, so they are rebuilt after each replacement.
        Guide.BuildLines(new CGameEvent(ESysEvent.TableLoaded));
    }

    protected void SendWord(uint word) =>
        Battle.Server.Send(new stSetTiliDataClientCmd { type = (byte)eSetUserData.eSetUserData_userGuide, dwTili = word });

    /// <summary>The words and step ids sent since the last time.</summary>
    protected uint[] TakeSent()
    {
        uint[] sent = [.. Battle.Server.Received<stSetTiliDataClientCmd>().Select(message => message.dwTili)];
        Battle.Server.Forget();
        return sent;
    }
}
