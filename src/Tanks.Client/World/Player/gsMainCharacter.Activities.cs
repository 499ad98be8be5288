namespace Tanks.Client.World;

// The restore pool, the escort cart and the dare zone, which the scripts' screens show.
public sealed partial class gsMainCharacter
{
    public stEmperorDareZone m_infoEmperorDareZone = new();

    private ulong m_ulRestoreHp;

    /// <summary>The actor id of the cart that the player escorts; 0 for none.</summary>
    private uint mDartCarId;

    /// <summary>The HP that is still to be restored.</summary>
    public ulong GetRestoreHP() => m_ulRestoreHp;

    public void SetRestoreHp(ulong hp) => m_ulRestoreHp = Math.Min(hp, m_ulMaxHP - Math.Min(GetHP(), m_ulMaxHP));

    public void DecRestoreHp(ulong hp) => m_ulRestoreHp -= Math.Min(hp, m_ulRestoreHp);

    public uint getDartCarID() => mDartCarId;

    public void SetDartCarId(uint id) => mDartCarId = id;

    public void SetEmperorDareZone(bool draw, uint id)
    {
        m_infoEmperorDareZone.bNeedDraw = draw;
        m_infoEmperorDareZone.dwDefID = id;
    }

    /// <summary>The dare zone of the current map.</summary>
    public sealed class stEmperorDareZone
    {
        public bool bNeedDraw;
        public uint dwDefID;
    }
}
