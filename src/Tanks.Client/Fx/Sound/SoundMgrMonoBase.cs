namespace Tanks.Client.Fx;

/// <summary>What the music, effect and engine managers share: a list of units that is driven once a frame.</summary>
public abstract class SoundMgrMonoBase : Component
{
    private readonly List<SoundUnitData> mRemoveList = [];
    private bool mPlaying;

    public bool PropIsPlaying => mPlaying;

    /// <summary>The listed units, oldest first.</summary>
    protected abstract List<SoundUnitData> Units { get; }

    public void Pause(float fadeout)
    {
        foreach (var unit in Units) unit.PauseUnit(fadeout);
        mPlaying = false;
    }

    public void Mute(float fadeout)
    {
        foreach (var unit in Units) unit.MuteUnit(fadeout);
    }

    protected override void Update()
    {
        // A stopped or paused manager starts nothing, but the fades that it was given run out.
        foreach (var unit in Units) unit.UpdateUnit();
        if (mPlaying) StartWaitingUnits();
        _UpdateRemoveList();
    }

    protected abstract void StartWaitingUnits();

    /// <summary>Disposes of a unit that has left the list.</summary>
    protected abstract void Retire(SoundUnitData unit);

    /// <summary>Lists a unit that has been set up, unless its clip did not load.</summary>
    /// <returns>Its sound id, or the error id.</returns>
    protected uint Enlist(SoundUnitData unit)
    {
        if (!Units.Contains(unit)) Units.Add(unit);
        if (unit.PropIsLoading)
        {
            _UpdateRemoveList();
            return SoundUnitData.sErrorSoundID;
        }

        mPlaying = true;
        return unit.PropSoundID;
    }

    protected void StopAll(float fadeout)
    {
        foreach (var unit in Units) unit.StopUnit(fadeout);
        mPlaying = false;
        _UpdateRemoveList();
    }

    protected void _UpdateRemoveList()
    {
        foreach (var unit in Units)
        {
            if (unit.IsCanRemove()) mRemoveList.Add(unit);
        }

        foreach (var unit in mRemoveList)
        {
            Units.Remove(unit);
            Retire(unit);
        }

        mRemoveList.Clear();
    }
}
