namespace Tanks.Client.Tests.Combat;

/// <summary>What the camera and control tests look at, and the gestures that they share. Angles are from -180 to 180.</summary>
internal static class Playing
{
    /// <summary>A point of the screen with nothing but the pad under it.</summary>
    public static Vector2 OnPad => new(400, 420);

    public static CameraSys View => CameraSys.Instance;

    public static UIControlMainCtrl Dashboard => UIControlMainSystem.Instance.View!;

    public static float ViewYaw => Maths.DeltaAngle(0, View.PropCamParentTF.EulerAngles.Y);

    public static float ViewPitch => Maths.DeltaAngle(0, View.GetCurCamVertRotValue());

    public static float HullYaw(this Battle battle) => Maths.DeltaAngle(0, battle.Tank.GetDirAvatar());

    public static float GunYaw(this Battle battle) => Maths.DeltaAngle(0, battle.Tank.GetPaoTaiRealAngle());

    /// <summary>The place at that distance and bearing from the start of the proving ground.</summary>
    public static Vector2 Away(float distance, float bearing = 0) =>
        ProvingGround.Start + distance * new Vector2(MathF.Sin(bearing * Maths.Deg2Rad), -MathF.Cos(bearing * Maths.Deg2Rad));

    public static void Drag(this Battle battle, float right, float up = 0)
    {
        battle.Client.Press(OnPad);
        battle.Client.MoveTo(OnPad + new Vector2(right, up));
        battle.Client.Release();
        battle.Step();
    }

    /// <summary>Presses the auto-aim button and waits for the gun and the aim circle to settle.</summary>
    public static void LockOn(this Battle battle)
    {
        battle.Click("AutoAim");
        battle.Run(3);
    }

    public static SceneObject AddWall(Vector3 centre, Vector3 size)
    {
        var wall = new SceneObject("TestWall") { Layer = LayerHelper.SceneObjLayer, Position = centre };
        wall.Add(new BoxCollider { Size = size });
        return wall;
    }
}
