/*
 * Maps a quest id to two separate numbers by fixed ids and id ranges. GetPriority and GetTaskFirst
 * depend on the id alone, not on the player's progress. An id that no case names still gets a
 * value, 0 from the first and 100 from the second.
 */
namespace Tanks.Client.Quest;

// A quest's kind follows from its id. The scripts group and sort their lists by it.
public sealed partial class TaskSys
{
    public const uint ctasknewbegin = 1, ctasknewend = 10;
    public const uint ctaskMainbegin = 500, ctaskMainend = 1000;
    public const uint ctaskYaBiaobegin = 5001, ctaskYaBiaoend = 5002;
    public const uint ctaskShuaGuaibegin = 5004, ctaskShuaGuaiend = 5004;
    public const uint ctaskCiTanbegin = 5006, ctaskCiTanend = 5006;
    public const uint ctaskBossbegin = 5011, ctaskBossend = 5011;
    public const uint ctaskFireElementbegin = 5012, ctaskFireElementBossend = 5013;
    public const uint ctaskHuanbegin = 5017, ctaskHuanend = 5100;
    public const uint ctaskRuobegin = 8001, ctaskRuoend = 8001;
    public const uint ctaskBattlebegin = 8008, ctaskBattleend = 8008;

    public enum enumActType { eRunThere = 0, eVisitNPC = 1, eKillSummon = 2, eVisitPos = 3, eVisitByTask = 5 }

    public enum eTaskType { All, Common, Active }

    /// <summary>
    /// A kind whose begin equals its end is matched by its begin alone, so a wider range needs a
    /// new pattern here too. Range ends are inclusive: 5100 gives 3, 5101 gives 0.
    /// </summary>
    public int GetPriority(uint id) => id switch
    {
        >= ctasknewbegin and <= ctasknewend => 1,
        >= ctaskMainbegin and <= ctaskMainend => 4,
        ctaskYaBiaobegin or ctaskYaBiaoend => 2,
        ctaskShuaGuaibegin or ctaskCiTanbegin or ctaskBossbegin or ctaskRuobegin or ctaskBattlebegin => 3,
        ctaskFireElementbegin or ctaskFireElementBossend or (>= ctaskHuanbegin and <= ctaskHuanend) => 3,
        _ => 0,
    };

    /// <summary>
    /// Separates ids that GetPriority puts together: 5001 gives 500 and 5002 gives 400, though both
    /// have priority 2.
    /// </summary>
    public int GetTaskFirst(uint id) => id switch
    {
        ctaskYaBiaobegin => 500,
        ctaskShuaGuaibegin or 5005 or 5007 => 450,
        ctaskYaBiaoend => 400,
        ctaskCiTanbegin => 300,
        ctaskBattlebegin => 200,
        _ => 100,
    };
}
