namespace Tanks.Client.Fx;

/// <summary>The rows of the sound table that the client names. A First/Last pair is a range to draw from.</summary>
public static partial class SoundIds
{
    public const uint ButtonClick = 1;
    public const uint PanelOpen = 2;
    public const uint PanelClose = 3;
    public const uint AutoAimLocked = 11;
    public const uint CrewSkillUsed = 18;
    public const uint ButtonBar = 20;

    public const uint LoginMusic = 2001;

    /// <summary>From here to <see cref="BattleLast"/> a sound needs the battle-sound switch.</summary>
    public const uint BattleFirst = 5000;
    public const uint BattleLast = 5998;

    public const int BattleBeginsFirst = 5001, BattleBeginsLast = 5002;
    public const uint EnemySpotted = 5004;
    public const uint ChassisBroken = 5006;
    public const uint EngineBroken = 5007;
    public const uint GunBroken = 5008;
    public const uint AmmoRackBroken = 5009;
    public const uint ArmourBroken = 5010;
    public const int MissFirst = 5011, MissLast = 5012;
    public const int PenetrationFirst = 5013, PenetrationLast = 5014;
    public const int RicochetFirst = 5015, RicochetLast = 5016;
    public const int OwnDeathFirst = 5017, OwnDeathLast = 5018;
    public const int OwnRespawnFirst = 5019, OwnRespawnLast = 5020;
    public const int KillFirst = 5021, KillLast = 5024;
    public const uint TenSecondsLeftBehind = 5025;
    public const uint TenSecondsLeftAhead = 5026;

    /// <summary>Quick-chat phrase n, counted from 1, is this id plus n.</summary>
    public const uint QuickChatBase = 5026;
}
