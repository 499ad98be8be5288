using System.Xml.Linq;

namespace Tanks.Client.Quest;

/// <summary>
/// The quests: their definitions, read from the quest files, and a mirror of what the server says of the player's progress.
/// The screens that show them are scripts.
/// </summary>
public sealed partial class TaskSys : GameSystem<TaskSys>
{
    /// <summary>In the order of reading: a later file's quest replaces an earlier one of the same id.</summary>
    private static readonly string[] mFileNames = ["new-events", "new-quests", "new-wars"];

    private readonly Dictionary<uint, QuestElement> mTaskDataDic = [];

    public override void AddAllEvents()
    {
        base.AddAllEvents();
        EventDispatcher.AddEventListener(ESysEvent.PreDownLoadOver, PreDownLoadOver);
    }

    public override void RemoveAllEvents()
    {
        base.RemoveAllEvents();
        EventDispatcher.RemoveEventListener(ESysEvent.PreDownLoadOver, PreDownLoadOver);
    }

    /// <summary>The definitions stay, and so do the person and global variables.</summary>
    public override void ClearSysData()
    {
        base.ClearSysData();
        mVecAvaliableAward.Clear();
        ClearGettedAward();
        ClearTaskMap();
    }

    public override void SysFinalize()
    {
        base.SysFinalize();
        ClearSysData();
    }

    public QuestElement? GetTaskElement(uint questID) => mTaskDataDic.GetValueOrDefault(questID);

    public void ReLoadData()
    {
        mTaskDataDic.Clear();
        foreach (string name in mFileNames)
        {
            string path = $"{ResourcePath.sGetResourceCachePath()}Quest/{name}.bytes";
            if (File.Exists(path)) LoadFile(path);
        }
    }

    /// <summary>Titles and descriptions are resolved as they are read, so the files are read again.</summary>
    public void ChangeLanguage()
    {
        ReLoadData();
        UpdateTaskData();
    }

    /// <summary>Adds the quests of a document to those that are known.</summary>
    public void LoadNewQuestFromWeb(string xml) => LoadTaskXml(XmlText.Parse(xml));

    public void LoadTaskXml(XDocument document)
    {
        var root = document.Element("quests") ?? throw new InvalidDataException("The root of a quest file must be \"quests\".");
        foreach (var node in root.Elements("quest"))
        {
            if (node.NumberOf<uint>("id") is { } id) mTaskDataDic[id] = ReadQuest(node, id);
        }
    }

    private void PreDownLoadOver(IEvent e) => ReLoadData();

    private void LoadFile(string path)
    {
        try
        {
            LoadNewQuestFromWeb(ByteBuffer.BytesToString(UnPackTools.UnpackBySevenZip(path)));
        }
        catch (Exception)
        {
            // Whatever is wrong with one file, the others are still worth reading.
            EngineLog.Error("解析xml出错");
        }
    }
}
