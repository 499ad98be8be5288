/*
 * Plays the guide on a test client: PlayUntil calls Act again and again until the guide reaches
 * the wanted step, and Act picks one input by what the overlay shows. Aiming is done by dragging,
 * with OffCentre measuring how far a point is from the middle of the screen and LookAt dragging by
 * that much. The static members read the client's singletons, so they need a running client.
 */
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

    private const uint DriveToFlagStep = 410;
    private const float DrivingPatience = 90;

    private static readonly Vector2 Field = new(640, 300);

    public static uint Step => UIUserGuideSystem.Instance.CurrentGuideID;

    public static gsMainCharacter Player => MainSceneSys.Instance.GetMainCharacter();

    public static Vector3 Position => Player.GetInterface().GetAvatarPos();

    /// <summary>
    /// The first enemy still alive, or null once all are dead.
    /// </summary>
    public static gsCharacter? Enemy => Player.GetAllEnemy().FirstOrDefault(enemy => !enemy.IsDie());

    /// <summary>Plays until a step has come up; 0 is the end of the guide.</summary>
    public void PlayUntil(uint goal)
    {
        var (step, since) = (Step, Time.Now);
        while (Step != goal)
        {
            // The clock starts again with each new step, so the limit is per step. If the guide
            // ends before a goal other than 0, the check below fails at once.
            if (Step != step) (step, since) = (Step, Time.Now);
            if (step == 0 || Time.Now - since > (step == DriveToFlagStep ? DrivingPatience : Patience))
                Assert.Fail($"Stuck in step {step} at {Position}. {client.Errors.FirstOrDefault()}");
            Act();
        }
    }

    /// <summary>Drags, fires or presses a key, whatever has been asked for.</summary>
    public void Flail(Random random)
    {
        string button = random.GetItems(["Fire", "Piercing", "AutoAim"], 1)[0];
        if (client.IsShown(button)) client.Click(button);
        if (random.Next(3) == 0) Drag(new Vector2(random.Next(-250, 250), random.Next(-60, 60)));
        client.Hold(random.GetItems([Key.W, Key.A, Key.S, Key.D], 1)[0], seconds: 0.2f);
    }

    private void Drag(Vector2 pixels)
    {
        client.Press(Field);
        // The pointer travels in four moves: a drag of 200 pixels passes 50, 100 and 150 on its
        // way.
        for (int i = 1; i <= 4; i++) client.MoveTo(Field + pixels * i / 4);
        client.Release();
    }

    private void LookAt(Vector3 point)
    {
        // The offset is measured anew after each drag, so nothing here depends on how far a drag
        // turns the view. It ends within 6 pixels of the centre or after six drags.
        for (int tries = 0; tries < 6 && OffCentre(point).Length() > 6; tries++)
            Drag(Vector2.Clamp(OffCentre(point), new Vector2(-200), new Vector2(200)));
    }

    private static Vector2 OffCentre(Vector3 point)
    {
        var onScreen = CameraSys.Instance.PropMainCam!.WorldToScreen(point);
        // A point behind the camera has no usable place on the screen. A whole screen width to the
        // right is returned instead, which LookAt cuts to a drag of 200 pixels, turning until the
        // point comes into view.
        return onScreen.Z > 0 ? onScreen.AsVector2() - Screen.Size / 2 : new Vector2(Screen.Width, 0);
    }

    private void Act()
    {
        if (client.IsShown("AnyClick")) client.Click("AnyClick");
        else if (client.IsShown("Steering")) client.Click("Steering/Confirm");
        else if (client.IsShown("Tour")) client.Click("Tour/Confirm");
        else if (client.IsShown("DragLeft")) Drag(new Vector2(-150, 0));
        else if (client.IsShown("DragRight")) Drag(new Vector2(150, 0));
        else if (client.IsShown("GuideButton")) client.Click("GuideButton");
        else if (!client.IsShown("GuideGoal")) client.Step();
        else if (client.IsShown("Stick")) DriveToTheFlag();
        else Shoot();
    }

    private void DriveToTheFlag()
    {
        LookAt(NewGuideSystem.Instance.GetFlagPos() with { Y = Position.Y + 3 });
        var (start, step) = (Position, Step);
        client.Hold(Key.W, seconds: 2);
        // Only a tank that moved no more than 1 in two seconds, with the flag step still running,
        // counts as blocked.
        if (step != DriveToFlagStep || Step != step || Vector3.Distance(start, Position) > 1) return;

        // Back off whatever is in the way, and go round it.
        client.Hold(Key.S, seconds: 2);
        client.Hold(Key.A, seconds: 3);
    }

    private void Shoot()
    {
        if (Enemy is { } enemy) LookAt(enemy.GetInterface().GetAutoAimPos());
        client.Run(0.5f);
        // The half second may have changed the overlay, so it is looked at again. With no enemy
        // the comparison is false, and the choice is Fire.
        if (client.IsShown("GuideGoal") && !client.IsShown("GuideButton") && client.IsShown("Fire"))
            client.Click(client.IsShown("Piercing") && Enemy?.GetHP() < Enemy?.GetMaxHP() ? "Piercing" : "Fire");
    }
}
