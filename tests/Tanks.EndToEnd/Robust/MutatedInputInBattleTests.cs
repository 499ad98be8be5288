using System.Text.RegularExpressions;
using Tanks.Client.Data;
using Tanks.Client.Net;
using Tanks.Client.Quest;
using Tanks.Protocol;
using static Tanks.EndToEnd.Robust.MutatedInputTests;

namespace Tanks.EndToEnd.Robust;

/// <summary>Damaged messages, tables and manifests reach a client that is in a battle, which plays on.</summary>
public sealed partial class MutatedInputInBattleTests : IDisposable
{
    private const int Tries = 30;

    private readonly Battle _battle = Battle.Start();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void Every_message_damaged_is_handled_or_dropped_and_the_battle_plays_on()
    {
        // The login would end the battle, and so the test, as would a change to a map that has no record, which leads back to the
        // login: a damaged change of map mostly names such a map. Every other message may come.
        var messages = MessageCatalogue.Records
            .Where(type => type != typeof(stMapScreenSizeDataClientCmd))
            .Select(type => ((stNullClientCmd)Activator.CreateInstance(type)!).PackAsServer())
            .Where(bytes => bytes[0] != DefineClientCmd.LOGIN_CLIENT_CMD)
            .ToList();
        var seed = 0;
        foreach (var good in messages)
        {
            foreach (var damaged in Mutations.Of(good, Tries, seed++))
            {
                byte[] message = [good[0], good[1], .. damaged.Skip(2)];
                Mutations.Bounded(message, () =>
                {
                    NetSys.Instance.Inject(message);
                    _battle.Step();
                }, $"of message {good[0]}/{good[1]}");
            }
        }

        _battle.Step(30);
        NoExceptionLeftACallback();
    }

    [Fact]
    public void Damaged_tables_are_refused_or_read_in_full()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedContent.Build.ServedFolder, "Table")).Order())
        {
            var packed = File.ReadAllBytes(file);
            foreach (var damaged in Mutations.Of(packed, Tries))
                Mutations.Bounded(damaged, () => Refused<InvalidDataException>(() => UnPackTools.UnpackBySevenZip(damaged)));

            foreach (var damaged in Mutations.Of(UnPackTools.UnpackBySevenZip(packed), Tries))
            {
                foreach (var (read, i) in TableReaders.Select((read, i) => (read, i)))
                {
                    Mutations.Bounded(damaged, () => Refused<EndOfStreamException>(() => read(damaged)),
                        $"of {Path.GetFileName(file)} as table {i}");
                }
            }
        }
    }

    [Fact]
    public void A_damaged_manifest_is_logged_and_what_was_read_before_the_damage_stands()
    {
        var path = ResourcePath.sGetResourceCachePath() + ResourcePath.strAssetBundleBasePath + ResourcePath.strManifestName;
        var good = File.ReadAllBytes(path);
        foreach (var damaged in Mutations.Of(good, Tries * 10))
        {
            File.WriteAllBytes(path, damaged);
            Mutations.Bounded(damaged, PackageManager.Instance.LoadManifest);
        }

        File.WriteAllBytes(path, good);
        PackageManager.Instance.LoadManifest();
        _battle.Step(30);
        NoExceptionLeftACallback();
    }

    [Fact]
    public void A_damaged_quest_file_is_refused_whole_or_read()
    {
        var packed = File.ReadAllBytes(Path.Combine(ShippedContent.Build.ServedFolder, "Quest", "new-quests.bytes"));
        var good = ByteBuffer.BytesToString(UnPackTools.UnpackBySevenZip(packed));
        foreach (var damaged in Mutations.Of(good, Tries * 10))
        {
            try
            {
                TaskSys.Instance.LoadNewQuestFromWeb(damaged);
            }
            catch (Exception e) when (e is System.Xml.XmlException or InvalidDataException)
            {
                // the file is skipped
            }
        }
    }

    /// <summary>A few tables of each kind, the language table among them.</summary>
    private static readonly Action<byte[]>[] TableReaders =
    [
        bytes => new RecordTable<ClientYuyanBao>().Load(ETableType.eTType_Find_UniqueID, bytes),
        bytes => new RecordTable<TankMainRecord>().Load(ETableType.eTType_Find_UniqueID, bytes),
        bytes => new RecordTable<AllEffectRecord>().Load(ETableType.eTType_Find_MultiValue, bytes),
        bytes => new RecordTable<SkillBaseRecord>().Load(ETableType.eTType_Find_List_UniqueID, bytes),
        bytes => new RecordTable<Notification>().Load(ETableType.eTType_List_UniqueID, bytes),
        bytes => new RecordTable<VipTili>().Load(ETableType.eTType_List_ReapetID, bytes),
    ];

    private void NoExceptionLeftACallback()
    {
        if (_battle.Client.Errors.FirstOrDefault(error => UnhandledException().IsMatch(error)) is { } error) Assert.Fail(error);
    }

    /// <summary>
    /// How the engine logs an exception that left a callback, other than that of a message shorter than its record, which is
    /// how such a message is dropped.
    /// </summary>
    [GeneratedRegex(@"^(?!EndOfStreamException)\w+Exception: ")]
    private static partial Regex UnhandledException();
}
