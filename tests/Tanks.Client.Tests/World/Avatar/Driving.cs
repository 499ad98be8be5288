namespace Tanks.Client.Tests.World;

/// <summary>
/// Drives the player's tank as the controls do, one call a frame, and leaves the controls themselves out of it.
/// </summary>
internal static class Driving
{
    /// <summary>The offset of a place that lies this far ahead of a tank with yaw 0.</summary>
    public static Vector2 North(float distance) => new(0, -distance);

    public static void Drive(this Battle battle, float speed, float seconds)
    {
        // The controls, with nobody at the stick, would brake.
        HandleControlSys.Instance.PropCurCtrlAvatar = null;
        for (float time = 0; time < seconds; time += HeadlessEngine.FrameSeconds)
        {
            battle.Tank.SelfStartMove(speed);
            battle.Step();
        }
    }

    public static Vector2 Place(this cAvatar tank) => new(tank.PropTrans!.Position.X, -tank.PropTrans.Position.Z);

    public static float HalfLength(this cAvatar tank) => tank.GetAvatarDef()!.GetTankCollider()!.Size.Z / 2;

    public static float HalfWidth(this cAvatar tank) => tank.GetAvatarDef()!.GetTankCollider()!.Size.X / 2;

    /// <summary>Adds an enemy ahead of the player, with a gap between the two hulls.</summary>
    public static gsCharacter AddEnemyAhead(this Battle battle, ushort tank, float gap = 2) =>
        battle.AddEnemy(battle.Tank.Place() + North(2 * battle.Tank.HalfLength() + gap), tank: tank);
}
