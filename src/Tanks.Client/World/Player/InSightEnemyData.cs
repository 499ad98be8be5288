namespace Tanks.Client.World;

/// <summary>An enemy that somebody on the local player's side sees.</summary>
public sealed class InSightEnemyData
{
    public uint mTargetID;

    /// <summary>The players of our side who see it now.</summary>
    public HashSet<uint> mSrcIDSet = [];

    /// <summary>The local player is one of them.</summary>
    public bool mIsSelfSight;
}
