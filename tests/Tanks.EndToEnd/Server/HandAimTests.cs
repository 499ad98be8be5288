using Tanks.Client.Combat;
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.World;
using Tanks.LocalServer;
using Tanks.Testing;
using Xunit.Abstractions;

namespace Tanks.EndToEnd.Server;

/// <summary>
/// Shots aimed by hand in a real battle on the shipped map: the view is dragged 60 degrees onto a still enemy that stands side-on,
/// and the shot goes once the gun's mark has closed the crosshair.
/// </summary>
public class HandAimTests(ITestOutputHelper output)
{
    private const int Shots = 20;
    private const float OrdinaryRange = 90;
    private static readonly float[] Ranges = [30, 60, 90, 120, 150];

    private static readonly Vector2 OnPad = new(400, 420);

    private static MainSceneSys World => MainSceneSys.Instance;

    private static CameraSys View => CameraSys.Instance;

    [Theory]
    [InlineData(Battle.LightTank)]
    [InlineData(Battle.MediumTank)]
    [InlineData(Battle.HeavyTank)]
    [InlineData(Battle.Destroyer)]
    public void A_settled_shot_by_hand_clears_the_own_hull_and_hits_a_still_enemy_more_often_than_not(ushort tankId)
    {
        using var server = new LiveServer();
        using var client = server.StartClient(LoginType.eCommon_WaiWangTest);
        server.EnterCity(client);
        NetSys.Instance.SendCmd(new stChangeCardClientCmd { mCard = tankId });
        client.Run(0.5f);
        server.EnterBattle(client);
        var match = server.Host.Gate.Lobby.Matches.Single();
        match.Tanks.ForEach(tank => tank.Bot = null); // they stand still and hold their fire
        var own = match.Players.Single();
        Assert.Equal(tankId, own.Type.Id);
        HitResults.StartNoting();

        var enemies = match.Tanks.Where(tank => tank.Camp != own.Camp).ToList();
        var parking = enemies.ConvertAll(tank => tank.Position);
        var shots = Ranges.ToDictionary(range => range, _ => (Fired: 0, Hits: 0));
        List<float> waits = [];
        List<string> gunOnOwnHull = [];
        for (int shot = 0, tries = 0; shot < Shots && tries < Shots * 3; tries++)
        {
            int which = shot % enemies.Count;
            var target = enemies[which];
            float range = Ranges[shot % Ranges.Length];
            if (FindOpenGround(own, range, start: tries * 47) is not { } bearing) continue;

            // The view starts 60 degrees off, with the gun settled there and reloaded.
            float drag = shot % 2 == 0 ? 60 : -60;
            TurnView(client, Maths.DeltaAngle(View.PropCamParentTF.EulerAngles.Y, bearing - drag));
            client.Run(5);
            var place = own.Position + Compass.Forward(bearing) * range;
            Stand(match, target, place, bearing + 90);
            client.RunUntil(() => IsShownAt(target, place));
            float wait = DragOnto(client, target);
            var gun = World.GetMainCharacter().GetInterface().GetAvatarDef()!.mLogicUpDownTF;
            Physics.SphereCast(gun.Position, 0.2f, gun.Forward, out var line, 5000, LayerHelper.BulletHitLayer);
            var under = OwnerId(line.Collider);

            // A crate or a crest that the gun sees and the camera sees over is the player's to drive round.
            if (View.PropCameraAimChar?.GetID() == target.Id && (under == target.Id || under == own.Id))
            {
                shot++;
                waits.Add(wait);
                if (under == own.Id) gunOnOwnHull.Add($"{range}: {line.Collider!.Node.Name} at {line.Distance:0.0}");

                client.Click("Fire");
                client.Run(2);
                bool hit = HitResults.Take().Contains($"{own.Id}>{target.Id}");
                shots[range] = (shots[range].Fired + 1, shots[range].Hits + (hit ? 1 : 0));
            }
            Stand(match, target, parking[which], target.Yaw);
            client.Step(3);
        }

        waits.Sort();
        output.WriteLine($"tank {tankId}, hits of settled shots by range: "
            + string.Join(", ", shots.Select(pair => $"{pair.Key}: {pair.Value.Hits}/{pair.Value.Fired}"))
            + $"; the gun reached the crosshair {waits[0]:0.00} to {waits[^1]:0.00} s after the drag (median {waits[waits.Count / 2]:0.00})");
        Assert.Equal(Shots, waits.Count);
        Assert.Empty(gunOnOwnHull);
        var ordinary = shots.Where(pair => pair.Key <= OrdinaryRange).Select(pair => pair.Value).ToList();
        Assert.True(ordinary.Sum(count => count.Hits) * 2 > ordinary.Sum(count => count.Fired));
        Assert.Empty(client.Errors);
    }

    /// <summary>A bearing at which ground in the open lies at that range, with nothing between it and the gun.</summary>
    internal static float? FindOpenGround(LocalServer.Tank own, float range, int start)
    {
        var gun = World.GetMainCharacter().GetInterface().GetAvatarDef()!.mLogicUpDownTF.Position;
        for (int turn = 0; turn < 360; turn += 5)
        {
            float bearing = (start + turn) % 360;
            var place = own.Position + Compass.Forward(bearing) * range;
            if (place.X is < 20 or > 300 || place.Y is > -20 or < -300) continue;
            if (!Ground.Under(new Vector3(place.X, 0, place.Y), out var ground)) continue;

            // Past the own tank, and short of the ground that the enemy will stand on.
            var toMiddle = ground.Point + Vector3.UnitY - gun;
            var ahead = gun + Vector3.Normalize(toMiddle) * 4;
            if (!Physics.Raycast(ahead, toMiddle, out _, toMiddle.Length() - 7, LayerHelper.BulletHitLayer)) return bearing;
        }
        return null;
    }

    private static void TurnView(TestClient client, float yaw)
    {
        client.Press(OnPad);
        View.ChangeFightCameraRot_X(yaw);
        client.Step();
        client.Release();
    }

    /// <summary>Moves an enemy, whole again and without a shield; it has arrived when <see cref="IsShownAt"/>.</summary>
    internal static void Stand(Match match, LocalServer.Tank tank, Vector2 place, float yaw)
    {
        (tank.Position, tank.Yaw, tank.TurretYaw) = (place, yaw, yaw);
        tank.Health = tank.Type.Health;
        match.Buffs.Remove(tank, Buff.Shield);
        match.Broadcast(Describe.Appearance(tank));
    }

    internal static bool IsShownAt(LocalServer.Tank tank, Vector2 place) => World.FindCharacterByID(tank.Id) is { } shown
        && shown.IsVisible() && Vector2.Distance(shown.GetInterface().GetPos() * new Vector2(1, -1), place) < 0.5f;

    private static uint? OwnerId(Collider? collider) => (cAvatar.GetTankAvatarByCollider(collider)?.PropLogicObj as gsCharacter)?.GetID();

    /// <summary>Whether the camera's sight is whole: the gun points where the view aims.</summary>
    internal static bool GunIsOnTheCrosshair() =>
        !View.PropIsRotToCamAim && UIControlMainSystem.Instance.View!.Widget_TankAim.Node.LocalPosition.Length() < 2;

    /// <summary>
    /// Turns the view over a third of a second, as a drag across the pad does, until its crosshair is on the hull; then waits for
    /// the gun. Returns the seconds from the end of the drag until the gun's mark closed the crosshair.
    /// </summary>
    private static float DragOnto(TestClient client, LocalServer.Tank target)
    {
        var tank = World.FindCharacterByID(target.Id)!.GetInterface();

        // A finger on the pad is what tells the gunner to let go of the tank that he holds.
        client.Press(OnPad);
        for (int frame = 0; frame < 40; frame++)
        {
            var (yaw, pitch) = Error(tank.GetAvatarPos() + Vector3.UnitY * 0.9f);
            if (MathF.Abs(yaw) < 0.1f && MathF.Abs(pitch) < 0.1f) break;
            float share = frame < 10 ? 1f / (10 - frame) : 1;
            View.ChangeFightCameraRot_X(yaw * share);
            View.ChangeFightCameraRot_Y(pitch * share);
            client.Step();
        }
        client.Release();

        float wait = 0;
        for (; !GunIsOnTheCrosshair() && wait < 5; wait += Time.Delta) client.Step();
        return wait;
    }

    /// <summary>How far the view must turn right and down to look at the point.</summary>
    internal static (float Yaw, float Pitch) Error(Vector3 point)
    {
        var ray = View.PropMainCam!.ScreenToRay(UIControlMainSystem.Instance.GetMainAimToScreenPos());
        var want = Vector3.Normalize(point - ray.Origin);
        float yaw = Maths.DeltaAngle(Yaw(ray.Direction), Yaw(want));
        float pitch = Pitch(ray.Direction) - Pitch(want);
        return (yaw, pitch);

        static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * Maths.Rad2Deg;
        static float Pitch(Vector3 v) => MathF.Asin(Math.Clamp(v.Y, -1, 1)) * Maths.Rad2Deg;
    }
}
