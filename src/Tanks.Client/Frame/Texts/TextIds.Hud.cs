/*
 * Numbers the battle screens' texts as constants; the quick-chat phrases have no constants of
 * their own and are reached by adding to a base.
 */
namespace Tanks.Client.Frame;

// The texts that the battle screens put together in code.
public static partial class TextIds
{
    public const int ScoreboardUnranked = 51400;
    public const int ScoreboardRanked = 51401;
    public const int ScoreboardFlagMode = 51402;
    public const int ScoreboardTeamMode = 51403;

    public const int TooFewTicketsToRespawn = 51511;
    public const int TooLittleGoldToRespawn = 51512;
    public const int TooFewCardsToRespawn = 51513;

    public const int AlliesCapturing = 52104;
    public const int EnemyCapturing = 52105;
    public const int WaitingBeforeSeconds = 52108;
    /// <summary>
    /// Equal to QuickChatBase without a clash, because phrases count from 1: the first is 52109 + 1
    /// = 52110.
    /// </summary>
    public const int WaitingAfterSeconds = 52109;

    /// <summary>Quick-chat phrase n, counted from 1, is this id plus n.</summary>
    public const int QuickChatBase = 52109;

    /// <summary>
    /// Limits the quick-chat phrases to 12, since phrase 13 would be 52109 + 13 = 52122, this id.
    /// </summary>
    public const int KillFeedDestroyed = 52122;
    public const int DestroyedBy = 52123;
    public const int RespawnIn = 52124;
    public const int MultiKill = 52127;
    public const int FreeRespawnsLeft = 52139;
    public const int PassivePlayWarning = 52140;
    public const int FlagMode = 52141;
    public const int TeamMode = 52142;
    public const int KillFeedFirstBlood = 52144;

    public const int TeamObjective = 61102;
    public const int FlagObjective = 61103;
}
