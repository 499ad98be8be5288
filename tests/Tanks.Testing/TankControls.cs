using Tanks.Client.Combat;
using Tanks.Client.World;
using Tanks.LocalServer;
using Tanks.Widgets;

namespace Tanks.Testing;

/// <summary>
/// Drives the player's tank on the shipped battle map with the keys and the mouse, as a player does. Each call feeds the input of
/// one frame. Positions are the server's: x to the east and y to the south.
/// </summary>
public static class TankControls
{
    private const float SteeringSlack = 15;

    private static MainSceneSys World => MainSceneSys.Instance;

    private static BattleMap Map => GameData.Shipped.Maps[Battle.MapId];

    /// <summary>The middle of the map, where the flag stands.</summary>
    public static Vector2 Middle => Map.Flag;

    public static float MiddleRadius => Map.FlagRadius;

    public static Vector2 PlaceOf(gsCharacter tank) => tank.GetPos() * new Vector2(1, -1);

    /// <summary>The next point of the roads from the player's tank to a place.</summary>
    public static Vector2 RoadTowards(Vector2 goal) =>
        Map.Nearest(PlaceOf(World.GetMainCharacter())).RouteTo(Map.Nearest(goal), _ => 1).Take(2).Last().Position;

    /// <summary>
    /// Turns the hull towards a place while it drives, and the camera, and with it the gun, at all times: towards the same place,
    /// or towards another one given to look at.
    /// </summary>
    public static void Steer(Vector2 toward, bool drives, Vector2? lookAt = null)
    {
        var player = World.GetMainCharacter();
        var course = Compass.YawOf(toward - PlaceOf(player));
        var turn = Compass.Turn(player.GetInterface().GetDirAvatar(), course);
        Input.FeedKey(Key.W, down: drives);
        Input.FeedKey(Key.A, down: drives && turn < -SteeringSlack);
        Input.FeedKey(Key.D, down: drives && turn > SteeringSlack);
        var look = lookAt is { } sight ? Compass.YawOf(sight - PlaceOf(player)) : course;
        if (IsShown("Fire")) CameraSys.Instance.SetCamHorizontalAngle(Wire.Angle(look) / 100, false);
    }

    /// <summary>Lets go of the keys; the tank rolls to a stop.</summary>
    public static void Stop()
    {
        foreach (var key in (Key[])[Key.W, Key.A, Key.D]) Input.FeedKey(key, down: false);
    }

    /// <summary>Fires where the camera looks, locking on to the tank there first when the game offers that.</summary>
    public static void Fire()
    {
        if (IsShown("Fire")) Click(CameraSys.Instance.PropCurAutoAimChar is null && IsShown("AutoAim") ? "AutoAim" : "Fire");
    }

    private static bool IsShown(string path) => Scenes.Find(path) is not null;

    /// <summary>Presses a widget and lets go in the same frame; does nothing when none is at that path.</summary>
    public static void Click(string path)
    {
        if (Scenes.Find(path) is not { } node) return;
        var middle = node.TransformPoint(new Vector3(node.Get<Widget>()?.Rect.Center ?? Vector2.Zero, 0));
        Input.FeedMouseMove(UiCamera.Current!.Camera.WorldToScreen(middle).AsVector2());
        Input.FeedMouseButton(MouseButton.Left, down: true);
        Input.FeedMouseButton(MouseButton.Left, down: false);
    }
}
