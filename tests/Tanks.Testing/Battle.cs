namespace Tanks.Testing;

/// <summary>
/// A client standing on the battle map in its own tank, with the fight under way. <see cref="Server"/> hands it messages and
/// keeps what it sends. Positions are on the map: x to the east and y to the south, so yaw 0 drives towards smaller y.
/// </summary>
public sealed class Battle : IDisposable
{
    public const ushort MapId = 11000;
    public const uint PlayerId = 100001;
    public const byte OwnCamp = 1;
    public const byte EnemyCamp = 2;

    public const ushort MediumTank = 1000;
    public const ushort HeavyTank = 1001;
    public const ushort LightTank = 1002;
    public const ushort Destroyer = 1003;

    private readonly List<uint> _enemies = [];
    private uint _nextId = 1000;

    private Battle(TestClient client)
    {
        Client = client;
        Server = new ScriptedServer(client);
    }

    public TestClient Client { get; }

    public ScriptedServer Server { get; }

    public gsMainCharacter Player => MainSceneSys.Instance.GetMainCharacter();

    /// <summary>The player's own tank.</summary>
    public cAvatar Tank => Player.GetInterface();

    /// <param name="at">Null for <see cref="ProvingGround.Start"/>.</param>
    /// <param name="shippedMap">True for the game's own map in place of the <see cref="ProvingGround"/>.</param>
    public static Battle Start(
        Vector2? at = null, float yaw = 0, ushort tank = MediumTank, SceneMode mode = SceneMode.eSceneMode_Bloddy,
        bool shippedMap = false, ClientOptions? options = null)
    {
        var client = TestClient.Start(options);
        try
        {
            var battle = new Battle(client);
            if (!shippedMap) ProvingGround.Replace(MapId);
            battle.Enter(MapId, at ?? ProvingGround.Start, yaw, tank, mode);
            battle.Server.Send(new stNotifyCopyNpcStepClientCmd { mStep = 3, mGameTime = 0 });
            battle.Server.Send(new stNotifyCopyNpcStepClientCmd { mStep = 4, mGameTime = 600 });
            battle.Server.Forget();
            return battle;
        }
        catch
        {
            client.Dispose();
            throw;
        }
    }

    /// <summary>Takes the player to a map, the city included, the way a server does.</summary>
    public void Enter(
        ushort mapId, Vector2 at, float yaw = 0, ushort tank = MediumTank, SceneMode mode = SceneMode.eSceneMode_Bloddy)
    {
        var own = TankRecords.Tank(PlayerId, "Player", tank, OwnCamp, at, yaw);
        _enemies.Clear();
        Server.Send(new stMapScreenSizeDataClientCmd
        {
            mapID = mapId,
            mainRoleX = own.x,
            mainRoleY = own.y,
            patternID = (ushort)mode,
        });
        Client.RunUntil(() => !MainSceneSys.Instance.IsLoadingMap());
        Server.Send(new stMainUserMobileDataClientCmd { data = TankRecords.Profile(own) });
        Server.Place(own);
        if (mapId != MainSceneSys.cMainCityID) Server.SetSight(Player);
    }

    /// <summary>
    /// Adds a computer-driven enemy that the player can see. <paramref name="edit"/> may change its record first.
    /// </summary>
    public gsCharacter AddEnemy(
        Vector2 at, float yaw = 0, ushort tank = MediumTank, Action<stMapUserMobileDataPos>? edit = null) =>
        Add(EnemyCamp, at, yaw, tank, edit);

    public gsCharacter AddFriend(
        Vector2 at, float yaw = 0, ushort tank = MediumTank, Action<stMapUserMobileDataPos>? edit = null) =>
        Add(OwnCamp, at, yaw, tank, edit);

    public void Step(int frames = 1) => Client.Step(frames);

    public void Run(float seconds) => Client.Run(seconds);

    public void Click(string nameOrPath) => Client.Click(nameOrPath);

    public void Dispose() => Client.Dispose();

    private gsCharacter Add(byte camp, Vector2 at, float yaw, ushort tank, Action<stMapUserMobileDataPos>? edit)
    {
        uint id = _nextId++;
        var record = TankRecords.Tank(id, $"Bot{id}", tank, camp, at, yaw);
        edit?.Invoke(record);
        Server.Place(record);
        if (record.campID != OwnCamp) _enemies.Add(record.dwUserTempID);
        Server.SetSight(Player, [.. _enemies]);
        return MainSceneSys.Instance.FindCharacterByID(record.dwUserTempID)!;
    }
}
