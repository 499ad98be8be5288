using Tanks.Client.Combat;
using Tanks.Client.Quest;
using Tanks.Client.World;
using Tanks.Testing;

namespace Tanks.EndToEnd.Quest;

/// <summary>Does what the guide's overlay asks for, with the pointer and the keys and nothing else.</summary>
internal sealed class Newcomer(TestClient client)
{
    /// <summary>Shorter than any of the time limits that move a stuck player on.</summary>
    private const float Patience = 20;

    private static readonly Vector2 Field = new(640, 300);

    public static uint Step => UIUserGuideSystem.Instance.CurrentGuideID;

    public static gsMainCharacter Player => MainSceneSys.Instance.GetMainCharacter();

    public static Vector3 Position => Player.GetInterface().GetAvatarPos();

    public static gsCharacter? Enemy => Player.GetAllEnemy().FirstOrDefault(enemy => !enemy.IsDie());

    /// <summary>Plays until a step has come up; 0 is the end of the guide.</summary>
    public void PlayUntil(uint goal)
    {
        var (step, since) = (Step, Time.Now);
        while (Step != goal)
        {
            if (Step != step) (step, since) = (Step, Time.Now);
            Assert.True(step != 0 && Time.Now - since < Patience, $"Stuck at step {step}. {string.Join('\n', client.Errors)}");
            Act();
        }
    }

    /// <summary>Drags the view sideways by that many pixels.</summary>
    public void Drag(float pixels)
    {
        client.Press(Field);
        for (int i = 1; i <= 4; i++) client.MoveTo(Field + new Vector2(pixels * i / 4, 0));
        client.Release();
    }

    public void LookAt(Vector3 point)
    {
        for (int tries = 0; tries < 20 && MathF.Abs(TurnTo(point)) > 0.5f; tries++) Drag(Math.Clamp(TurnTo(point) * 8, -300, 300));
    }

    private static float TurnTo(Vector3 point)
    {
        var (view, way) = (CameraSys.Instance.PropMainCam!.Node.Forward, point - Position);
        return float.RadiansToDegrees(MathF.Atan2(view.Z * way.X - view.X * way.Z, view.X * way.X + view.Z * way.Z));
    }

    private void Act()
    {
        if (client.IsShown("AnyClick")) client.Click("AnyClick");
        else if (client.IsShown("Steering")) client.Click("Steering/Confirm");
        else if (client.IsShown("Tour")) client.Click("Tour/Confirm");
        else if (client.IsShown("DragLeft")) Drag(-150);
        else if (client.IsShown("DragRight")) Drag(150);
        else if (client.IsShown("GuideButton")) client.Click("GuideButton");
        else if (!client.IsShown("GuideGoal")) client.Step();
        else if (client.IsShown("Stick")) DriveToTheFlag();
        else Shoot();
    }

    private void DriveToTheFlag()
    {
        LookAt(NewGuideSystem.Instance.GetFlagPos());
        client.Hold(Key.W, seconds: 1);
    }

    private void Shoot()
    {
        if (Enemy is { } enemy && client.IsShown("Fire")) LookAt(enemy.GetInterface().GetAvatarPos());
        client.Run(0.5f);
        if (client.IsShown("GuideGoal") && !client.IsShown("GuideButton") && client.IsShown("Fire"))
            client.Click(client.IsShown("Piercing") && Enemy?.GetHP() < Enemy?.GetMaxHP() ? "Piercing" : "Fire");
    }
}
