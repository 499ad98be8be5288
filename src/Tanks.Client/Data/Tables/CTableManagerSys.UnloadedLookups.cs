/*
 * Finds records by id, by a key packed from two fields, or by scanning a table. Scans go through
 * Records, which yields an empty list for an absent table, so they end in a default or leave the
 * caller's list as it was. Card levels are found by experience in LevelReached, which depends on
 * the order of the records. Methods that take a list append to it without clearing it.
 */
using System.Globalization;

namespace Tanks.Client.Data;

// Lookups in tables that the load list does not name. Unless LoadTable is called for one, they log and yield their default.
public sealed partial class CTableManagerSys
{
    /// <summary>
    /// GetCardStarType compares the attack factors of the record for this star; a card that has
    /// none yields 0.
    /// </summary>
    private const uint TopCardStar = 5;

    public static NpcBase? GetNpcBase(uint id) => GetRecord<NpcBase>(id);

    public static Copy? GetCopy(uint id) => GetRecord<Copy>(id);

    public static CopyNpc? GetCopyNpc(uint id) => GetRecord<CopyNpc>(id);

    public static UnionCopy? GetUnionCopy(uint id) => GetRecord<UnionCopy>(id);

    public static SevendayAward? GetSevendayAward(uint dwID) => GetRecord<SevendayAward>(dwID);

    public static QuestAward? GetQuestAward(uint dwID) => GetRecord<QuestAward>(dwID);

    public static NewAward? GetNewAward(uint id) => GetRecord<NewAward>(id);

    public static ObjectBase? GetObjectBase(uint id) => GetRecord<ObjectBase>(id);

    public static MakeObject? GetMakeObject(uint id) => GetRecord<MakeObject>(id);

    public static Mix? GetMix(uint id) => GetRecord<Mix>(id);

    public static StarUp? GetStarUpByHero(uint id) => GetRecord<StarUp>(id);

    public static CardLevel? GetCardLevel(uint id) => GetRecord<CardLevel>(id);

    public static FateBase? GetFate(uint dwID) => GetRecord<FateBase>(dwID);

    public static LimitTimeAct? GetLimitAct(uint id) => GetRecord<LimitTimeAct>(id);

    public static OpenBox? GetOpenBox(uint dwId) => GetRecord<OpenBox>(dwId);

    public static TankMapObj? GetTankMapObj(uint dwId) => GetRecord<TankMapObj>(dwId);

    public static TankMapObj? GetSceneObj(uint dwId) => GetRecord<TankMapObj>(dwId);

    public static TankEffect? GetTankEffect(uint dwId) => GetRecord<TankEffect>(dwId);

    /// <summary>
    /// PairKey puts the id in the upper 16 bits: id 3 and quality 2 give 3 * 65536 + 2 = 196610.
    /// Both parts must fit in 16 bits, or different pairs could share a key.
    /// </summary>
    public static CardBase? GetCardBase(uint id, uint quality) => GetRecord<CardBase>(PairKey(id, quality));

    public static CardStar? GetCardStar(uint id, uint star) => GetRecord<CardStar>(PairKey(id, star));

    public static HeadBase? GetHeadBase(byte id, eHeadType type) => GetRecord<HeadBase>(PairKey(id, (uint)type));

    /// <summary>1 for a card whose magic attack ends up at least as strong as its physical attack, else 0.</summary>
    public static uint GetCardStarType(uint id) =>
        GetCardStar(id, TopCardStar) is { } top && top.matkFactor >= top.atkFactor ? 1u : 0u;

    /// <summary>
    /// Both an absent and an empty table give 1, and GetMaxID is asked only when there are records.
    /// </summary>
    public static uint GetCardLevelMax() => GetTableData<CardLevel>() is { RecordCount: > 0 } levels ? levels.GetMaxID() : 1;

    /// <summary>
    /// Hero and plug-in experience share one search and differ only in the column that is compared.
    /// </summary>
    public static CardLevel? GetCardLevelByHeroExp(uint exp) => LevelReached(exp, level => level.dwHeroExp);

    /// <summary>
    /// The enum value is used directly as an array index, so it must lie within dwPluginExp.
    /// </summary>
    public static CardLevel? GetCardLevelByPluginExp(enumHeroPlugin plugin, uint exp) =>
        LevelReached(exp, level => level.dwPluginExp[(int)plugin]);

    /// <summary>
    /// The index counts from 0, so slot 0 needs a dwGemSlot of at least 1. The first such record in
    /// table order gives the level; 1 also comes back when no level opens the slot.
    /// </summary>
    public static uint GetGemOpenLevel(byte index) =>
        Records<CardLevel>().FirstOrDefault(level => level.dwGemSlot > index)?.dwID ?? 1;

    public static void GetChapterCopyByIdx(int type, uint chapter, List<Copy> vecCopys) =>
        vecCopys.AddRange(CopiesOfType(type).Where(copy => copy.dwChapterID == chapter));

    /// <summary>
    /// The cast to uint? makes Min return null for an empty sequence instead of throwing. Without
    /// copies of that type the result is uint.MaxValue, above the 0 of GetMaxChapter, so a loop
    /// from minimum to maximum does not run.
    /// </summary>
    public static uint GetMinChapter(int type) => CopiesOfType(type).Min(copy => (uint?)copy.dwChapterID) ?? uint.MaxValue;

    public static uint GetMaxChapter(int type) => CopiesOfType(type).Max(copy => (uint?)copy.dwChapterID) ?? 0;

    /// <summary>The first recipe whose first material is that item.</summary>
    public static Mix? GetMixInverse(uint id) => Records<Mix>().FirstOrDefault(mix =>
        mix.strMats.Split(';')[0].Split('-') is [var item, _] && uint.Parse(item, CultureInfo.InvariantCulture) == id);

    /// <summary>
    /// A result of 0 can mean a missing record as well as a stored 0.
    /// </summary>
    public static uint GetZuanshiAwardNum(uint id) => GetRecord<Zuanshita>(id)?.dwAwardNum ?? 0;

    public static string GetBroadcast(uint id) => GetRecord<Broadcast>(id)?.str ?? "";

    public static void GetSevendayAwardByDay(ushort day, List<SevendayAward> vecAwards) =>
        vecAwards.AddRange(Records<SevendayAward>().Where(award => award.wdDay == day));

    public static void GetMapInfos(ushort map, List<MapInfoBase> mapInfos) =>
        mapInfos.AddRange(Records<MapInfoBase>().Where(info => info.map == map));

    /// <summary>
    /// Each fate decides for itself whether the hero belongs to it, so one hero can yield several
    /// fates.
    /// </summary>
    public static void GetFateByHero(ushort hero, List<FateBase> fates) =>
        fates.AddRange(Records<FateBase>().Where(fate => fate.IsHeroInRelation(hero)));

    public static void GetLimitTimeActByType(emLimitTimeActType eType, List<LimitTimeAct> vecLimitActs) =>
        vecLimitActs.AddRange(Records<LimitTimeAct>().Where(activity => activity.dwType == (int)eType));

    /// <summary>
    /// The whole table is appended, without a filter.
    /// </summary>
    public static void GetCrossServerPKAct(List<CrossServer> vecCrossServerActs) =>
        vecCrossServerActs.AddRange(Records<CrossServer>());

    public static void GetTopHundredTable(List<TopHunderedTable> vTopHundered) =>
        vTopHundered.AddRange(Records<TopHunderedTable>());

    /// <summary>
    /// This compares the box id inside the records, not the record id that GetOpenBox takes.
    /// </summary>
    public static bool HasOpenBox(ushort wBoxID) => Records<OpenBox>().Any(box => box.wdBoxID == wBoxID);

    /// <summary>The key of a record that two fields identify.</summary>
    internal static uint PairKey(uint first, uint second) => (first << 16) | second;

    /// <summary>
    /// The filter is lazy and runs when a caller enumerates it, so each call scans the table anew.
    /// </summary>
    private static IEnumerable<Copy> CopiesOfType(int type) => Records<Copy>().Where(copy => copy.GetCopyType() == type);

    /// <summary>
    /// Finds the level whose need is met while the next one's is not. This relies on the records
    /// being in ascending order of the needed experience.
    /// </summary>
    private static CardLevel? LevelReached(uint exp, Func<CardLevel, uint> expNeeded)
    {
        IReadOnlyList<CardLevel> levels = Records<CardLevel>();
        for (int i = 0; i < levels.Count; i++)
        {
            // With needs of 0, 100 and 300, an experience of 150 stops at the second record,
            // because 100 is reached and 300 is not. From 300 on the last record matches, as it
            // has no successor to compare; testing the index first keeps levels[i + 1] in range.
            if (expNeeded(levels[i]) <= exp && (i == levels.Count - 1 || expNeeded(levels[i + 1]) > exp)) return levels[i];
        }
        // Experience below the first need falls back to the first record; an empty table gives
        // null.
        return levels.FirstOrDefault();
    }
}
