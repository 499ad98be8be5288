/*
 * Fires a muzzle flash in a running battle and follows it from the tank's muzzle, where it is
 * attached and heard, to the effect pool.
 */
namespace Tanks.Client.Tests.Fx;

public sealed class TankEffectTests
{
    [Fact]
    public void A_muzzle_flash_hangs_on_the_muzzle_is_heard_and_leaves_the_tank_when_it_ends()
    {
        using var battle = Battle.Start();
        var muzzle = battle.Tank.GetAvatarDef()!.mRealFirePointTF!;
        var flash = EffectSystem.Instance.CreateNewEffect(EffectIds.MuzzleFlash, Vector3.One, battle.Tank)!.GetEffectTrans()!;
        battle.Step(2);
        Assert.Equal((muzzle, Vector3.Zero), (flash.Parent, flash.LocalPosition));
        Assert.Contains(AudioListener.Listen().ToArray(), voice => voice.Clip.Path.Contains("gun") && voice.Gain.X > 0);

        battle.Run(2);
        // The flash is already back in the pool, so hiding and showing the tank's effects must not
        // wake it.
        battle.Tank.SetSelfEffectVisible(false);
        battle.Tank.SetSelfEffectVisible(true);
        Assert.Equal(("EffectPool", false), (flash.Parent?.Name, flash.Active));
        Assert.Empty(battle.Client.Errors);
    }
}
