namespace Tanks.Client.World;

/// <summary>An actor that the player has an eye on, and how often attacking it has failed.</summary>
public sealed class stInterestNpcBaseInfo
{
    public bool bCharacter;
    public bool bNpc;
    public uint tmpID;
    public int nAttackFailNum;

    public void Reset()
    {
        bCharacter = bNpc = false;
        tmpID = gsObject.InvalidID;
        nAttackFailNum = 0;
    }
}
