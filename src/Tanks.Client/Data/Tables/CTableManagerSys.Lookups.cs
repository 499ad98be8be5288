/*
 * Gives callers typed, named access to the table records. Most methods pass an id to GetRecord,
 * while the others scan a table through Records, which the lookups in the other part of this class
 * share. Methods that take a list append to it and leave its earlier content in place.
 */
using System.Globalization;

namespace Tanks.Client.Data;

// Named lookups in the loaded tables. A missing key yields null without a log.
public sealed partial class CTableManagerSys
{
    public static BuffBase? GetBuffBase(uint id) => GetRecord<BuffBase>(id);

    public static TankMainRecord? GetTankMainRecord(uint tankId) => GetRecord<TankMainRecord>(tankId);

    public static TankPropertyRecord? GetTankPropertyRecord(uint tankId) => GetRecord<TankPropertyRecord>(tankId);

    public static TankAvt? GetTankAvt(uint dwId) => GetRecord<TankAvt>(dwId);

    public static TankUniversalAudioTable? GetSoundRecord(uint soundID) => GetRecord<TankUniversalAudioTable>(soundID);

    public static SkillEvtAniRecord? GetSkillEvtAnimation(uint aniId) => GetRecord<SkillEvtAniRecord>(aniId);

    public static SkillEvtEffectRecord? GetSkillEvtEffect(uint effectId) => GetRecord<SkillEvtEffectRecord>(effectId);

    public static SkillEvtSoundRecord? GetSkillEvtSound(uint soundId) => GetRecord<SkillEvtSoundRecord>(soundId);

    public static SkillEvtCtrlRecord? GetSkillEvtControl(uint ctrlId) => GetRecord<SkillEvtCtrlRecord>(ctrlId);

    public static NewGuideTableRecord? GetUserGuideRecord(uint guideID) => GetRecord<NewGuideTableRecord>(guideID);

    /// <summary>
    /// The id is that of the function, not a VIP level; the values per level are in the record's
    /// dwVip array.
    /// </summary>
    public static Vip? GetVipByFuncID(int funcid) => GetRecord<Vip>(funcid);

    public static VipRight? GetVipRight(uint viplevel) => GetRecord<VipRight>(viplevel);

    public static Award? GetAward(uint dwID) => GetRecord<Award>(dwID);

    public static Billboard? GetBillboard(uint id) => GetRecord<Billboard>(id);

    public static ServerCfgBase? GetServerCfg(uint id) => GetRecord<ServerCfgBase>(id);

    public static int GetVipRightCount() => GetTableRecordCount<VipRight>();

    /// <summary>
    /// Several records can share one effect id, hence a list; the result is null when the table
    /// itself is absent.
    /// </summary>
    public static List<AllEffectRecord>? GetAllEffectRecordByID(uint effectID) =>
        GetTableData<AllEffectRecord>()?.FindRecordList(effectID);

    public static void GetAwardByType(enumAwardType eType, List<Award> vecAwards) =>
        vecAwards.AddRange(Records<Award>().Where(award => award.dwType == (uint)eType));

    /// <summary>The first price of that kind of purchase whose range holds the purchase count.</summary>
    public static VipTili? GetVipTili(ushort type, ushort num)
    {
        // The kind of purchase is the record's dwID, so several records share it, and the first
        // match in table order wins.
        foreach (VipTili price in Records<VipTili>())
        {
            // A strNum without a dash, such as "5", gives one piece and is skipped; pieces after
            // the second are ignored.
            if (price.dwID != type || price.strNum.Split('-') is not [var from, var to, ..]) continue;

            (uint first, uint last) =
                (uint.Parse(from, CultureInfo.InvariantCulture), uint.Parse(to, CultureInfo.InvariantCulture));
            // Both ends count: with "1-10", a count of 10 matches and 11 goes on to the next
            // record. A piece that is no number has already thrown in uint.Parse.
            if (first <= num && num <= last) return price;
        }
        // No range of that kind holds the count, so callers must handle null.
        return null;
    }

    /// <summary>A missing parameter is the smallest positive float, so that a formula never divides by zero.</summary>
    public static float GetAllGameParam(EGameParam paramId)
    {
        // The cast forces a float division, so a value of 3 with a rate of 2 gives 1.5. A rate of
        // 0 means the value is used undivided.
        if (GetRecord<AllGameParamRecord>((uint)paramId) is { } param)
            return param.mParamRate == 0 ? param.mParamValue : (float)param.mParamValue / param.mParamRate;

        LoggerHelper.Error($"查找全局参数数据未找到，ID为： {(uint)paramId}");
        return float.Epsilon;
    }

    /// <summary>The tables count Monday as 1 and Sunday as 7.</summary>
    public static uint ChangeWeekDayToTableData(DayOfWeek day) => day == DayOfWeek.Sunday ? 7 : (uint)day;

    /// <summary>
    /// An absent table becomes an empty list, so scans need no null check and simply find nothing.
    /// </summary>
    private static IReadOnlyList<T> Records<T>() where T : class, ITableRecord, new() => GetTableData<T>()?.Records ?? [];
}
