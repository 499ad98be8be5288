namespace Tanks.Client.Fx;

/// <summary>A manager whose sounds play side by side and whose units are reused.</summary>
/// <param name="maxDistance">Where its sounds stop getting quieter, in world units.</param>
/// <param name="spatialBlend">0 plays flat, 1 from the manager's place in the world.</param>
public abstract class PooledSoundMgrMono(float maxDistance, float spatialBlend) : SoundMgrMonoBase
{
    protected abstract List<SoundUnitData> Pool { get; }

    public void StopByName(string name, float fadeout) => Stop(Units.Find(unit => unit.HasClipNamed(name)), fadeout);

    public void StopByID(uint id, float fadeout) => Stop(Units.Find(unit => unit.PropSoundID == id), fadeout);

    protected SoundUnitData _GetSoundUnitFromPool()
    {
        if (Pool.Count == 0) return new SoundUnitData();
        var unit = Pool[^1];
        Pool.RemoveAt(Pool.Count - 1);
        return unit;
    }

    protected override void StartWaitingUnits()
    {
        foreach (var unit in Units)
        {
            if (!unit.PropIsStart && !unit.IsCanRemove()) unit.PlayUnit(Node, unit.PropDelayTime, maxDistance, spatialBlend);
        }
    }

    protected override void Retire(SoundUnitData unit)
    {
        unit.ClearSoundUnit(bUnload: false);
        Pool.Add(unit);
    }

    private void Stop(SoundUnitData? unit, float fadeout)
    {
        unit?.StopUnit(fadeout);
        _UpdateRemoveList();
    }
}
