namespace Tanks.Client.World;

// Who has hit the player lately, and who is marked for revenge.
public sealed partial class gsMainCharacter
{
    private const float AttackerMarkSeconds = 3;

    internal readonly Dictionary<uint, stAttakerInfo> m_mapAttackerInfos = [];

    /// <summary>0 for nobody.</summary>
    private uint mCurRevengeTempID;

    public void AddAttacker(uint id) =>
        m_mapAttackerInfos[id] = new stAttakerInfo { fSigntnessTime = Time.Now + AttackerMarkSeconds };

    public void SetCurRevengeInfo(uint id)
    {
        if (id == mCurRevengeTempID) return;
        if (mCurRevengeTempID != 0)
        {
            UIRadarSystem.Instance.CancelRevengeInfo(mCurRevengeTempID);
            Boards.SetRevengeInfo(mCurRevengeTempID, false);
        }
        mCurRevengeTempID = id;
        UIRadarSystem.Instance.SetRevengeInfo(id);
        Boards.SetRevengeInfo(id, true);
    }

    /// <summary>An actor that has hit the player.</summary>
    public struct stAttakerInfo
    {
        /// <summary>The engine time until which it stays marked.</summary>
        public float fSigntnessTime;
    }
}
