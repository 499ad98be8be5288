/*
 * Turns maps and tanks into message objects for clients. Nothing is sent or remembered here:
 * callers such as the city, the lobby and the buffs decide who receives a message and when.
 * Positions, lengths and angles are converted by Wire, while the fighting attributes go through
 * Fixed, so a new attribute must use the same scale.
 */
namespace Tanks.LocalServer;

/// <summary>Builds the messages that describe maps and tanks.</summary>
internal static class Describe
{
    // Attributes are fixed-point numbers; the acceleration is scaled by another thousand.
    private const float FixedPoint = 10_000;
    /// <summary>
    /// With both factors an acceleration of 2 travels as 20,000,000, so a value above about 214
    /// would no longer fit an int.
    /// </summary>
    private const float AccelerationScale = 1000;

    public static stMapScreenSizeDataClientCmd Map(ushort id, Vector2 size, Vector2 start, ushort mode) => new()
    {
        mapID = id,
        width = Wire.Hundredths(size.X),
        height = Wire.Hundredths(size.Y),
        mainRoleX = Wire.GridX(start),
        mainRoleY = Wire.GridY(start),
        patternID = mode,
        zone = TicketOffice.Zone,
    };

    /// <summary>
    /// Carries the stock of shells, repair kits and gold, which Appearance leaves out; the city
    /// therefore sends both for a player's own tank.
    /// </summary>
    public static stMainUserMobileDataClientCmd Player(Tank tank) => new()
    {
        data =
        {
            dwUserID = tank.Id,
            dwUserTempID = tank.Id,
            dwBodyID = tank.Type.Id,
            level = 1,
            zone = TicketOffice.Zone,
            shellNum = (ushort)tank.PiercingShells,
            repairboxNum = (ushort)tank.RepairKits,
            ticket = (uint)tank.Gold,
        },
    };

    public static stAddUserAndPosMapScreenStateMobileClientCmd Appearance(Tank tank)
    {
        var data = new stMapUserMobileDataPos
        {
            dwUserTempID = tank.Id,
            username = tank.Name,
            dwBodyID = tank.Type.Id,
            level = 1,
            campID = tank.Camp,
            hp = (uint)tank.Health,
            maxhp = (uint)tank.Type.Health,
            mSpecialSkillID = GameData.Shipped.SkillOf(Buff.RapidFire),
            gunSkillID = GameData.Shipped.SkillOf(Buff.WeakSpot),
            driverSkillID = GameData.Shipped.SkillOf(Buff.Sprint),
            tankAttribute = Attributes(tank),
            x = Wire.GridX(tank.Position),
            y = Wire.GridY(tank.Position),
            byDir = Wire.Angle(tank.Yaw),
            gunDirect = Wire.Angle(tank.TurretYaw),
        };
        // Buffs.Add broadcasts a state only when it begins, so the states that already hold must
        // travel with the appearance, or a client that is shown the tank later would miss them.
        if (!tank.IsAlive) set_state(data.state, Wire.DeadState);
        foreach (var buff in tank.Buffs.Keys) set_state(data.state, (int)buff);
        return new() { data = data };
    }

    public static stSetStateMapScreenClientCmd StateSet(Tank tank, ushort state) =>
        new() { type = Wire.Character, dwTempID = tank.Id, wdState = state };

    public static stClearStateMapScreenClientCmd StateCleared(Tank tank, ushort state) =>
        new() { type = Wire.Character, dwTempID = tank.Id, wdState = state };

    /// <summary>The attributes that buffs change.</summary>
    public static stFightAttrClient Handling(Tank tank) => new()
    {
        mForwardSpeed = Fixed(tank.ForwardSpeed),
        mBackSpeed = Fixed(tank.BackSpeed),
        mAddSpeed = Fixed(tank.Type.Acceleration * AccelerationScale),
        turrentRotateSpeed = Fixed(tank.Type.TurretTurnSpeed),
        hullRotateSpeed = Fixed(tank.Type.HullTurnSpeed),
        cdtime = Fixed(tank.Reload),
    };

    /// <summary>
    /// Without a best tank the comparison with null fails for each tank, and nobody is marked.
    /// </summary>
    public static stUserTankTeamInfoClientCmd Teams(IEnumerable<Tank> tanks, Tank? best = null) => new()
    {
        mData = [.. tanks.Select(tank => new stTankUserBaseInfo
        {
            mTempID = tank.Id,
            mMainID = tank.Id,
            mStrName = tank.Name,
            mCampID = tank.Camp,
            mTankID = tank.Type.Id,
            level = 1,
            mIsMVP = (byte)(tank == best ? 1 : 0),
        })],
    };

    public static stTankMapQueryFightDetailClientCmd Statistics(IEnumerable<Tank> tanks) =>
        new() { mInfo = [.. tanks.Select(tank => tank.Score)] };

    private static int Fixed(float value) => (int)MathF.Round(value * FixedPoint);

    /// <summary>
    /// The position in the array tells the client which attribute a number is. The runs fill 1 to
    /// 4, 12 to 14, 15 to 16 and 28 to 30, so the array needs at least 31 places or CopyTo throws;
    /// places that no run reaches stay 0.
    /// </summary>
    private static int[] Attributes(Tank tank)
    {
        var type = tank.Type;
        var values = new float[TankAttributeCount];
        Put(1, type.Attack, type.Penetration, type.PenetrationFactor, tank.Reload);
        // All thicknesses come first, then all ricochet chances. Three plates fill 6 to 11
        // exactly; a fourth would reach 13 and be partly overwritten by the speeds that follow.
        Put(6, [.. type.Plates.Select(plate => plate.Thickness), .. type.Plates.Select(plate => plate.RicochetChance)]);
        Put(12, tank.ForwardSpeed, tank.BackSpeed, type.Acceleration * AccelerationScale);
        Put(15, type.TurretTurnSpeed, type.HullTurnSpeed);
        Put(28, type.MaxAimRadius, type.MinAimRadius, type.Accuracy);
        return Array.ConvertAll(values, Fixed);

        void Put(int firstIndex, params float[] run) => run.CopyTo(values, firstIndex);
    }
}
