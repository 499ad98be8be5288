/*
 * Ties a buff's table row to the effect group created for it. BuffContainer calls InitBuff once on
 * a new object and EndBuff when the buff is removed or cleared.
 */
namespace Tanks.Client.Combat;

/// <summary>One active buff and the effect that shows it on the unit's tank.</summary>
public sealed class BuffData
{
    private BuffBase? mBuffRecord;
    private EffectGroup? mBuffEffect;

    public void InitBuff(uint buffID, gsNpc ownerNpc)
    {
        // Without a row the buff has neither record nor effect, and GetBuffInfo stays null, which
        // BuffContainer checks before it reacts.
        mBuffRecord = CTableManagerSys.GetBuffBase(buffID);
        if (mBuffRecord == null) LoggerHelper.Info("读取buffbase表格数据错误！ ID：" + buffID);
        else _AddEffect(mBuffRecord, ownerNpc);
    }

    public BuffBase? GetBuffInfo() => mBuffRecord;

    public void EndBuff() => _RemoveEffect();

    private void _RemoveEffect()
    {
        EffectSystem.Instance.RemoveEffectGroup(mBuffEffect);
        // Forgotten, so that the buff keeps no reference to a removed group.
        mBuffEffect = null;
    }

    private void _AddEffect(BuffBase record, gsNpc owner)
    {
        mBuffEffect = EffectSystem.Instance.CreateNewEffect(record.dwEffectID, Vector3.Zero, owner.GetInterface());

        // The shield has to enclose the tank.
        if (record.dwID == (uint)CharacterState.USTATE_WUDI && owner.PropTankData is { } stats)
            mBuffEffect?.SetEffectGroupScale(stats.PropEffectScale);
    }
}
