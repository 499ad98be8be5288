namespace Tanks.LocalServer;

/// <summary>The garage between battles, where each player is alone and picks a tank.</summary>
internal sealed class City
{
    public const ushort MapId = 10;

    private static readonly Vector2 Size = new(64, 64);
    private static readonly Vector2 Bay = new(32, -32);

    public City(HandlerTable handlers)
    {
        // A client that comes back from the tutorial loads the city unasked.
        handlers.On<stLoadMapOKDataUserCmd>(SessionState.LoadingCity | SessionState.InCity, (session, _) => Arrive(session));
        handlers.On<stChangeCardClientCmd>(SessionState.InCity, PickTank);
    }

    public void Load(Session session)
    {
        session.State = SessionState.LoadingCity;
        session.Send(Describe.Map(MapId, Size, Bay, mode: 0));
    }

    private static void Arrive(Session session)
    {
        session.State = SessionState.InCity;
        ShowTank(session);
        if (!session.HasSeenCity) session.Send(new stEndOfInitDataDataClientCmd());
        session.HasSeenCity = true;

        // Last, because the word may send the client off to the tutorial's map.
        session.SendValue(eSetUserData.eSetUserData_userGuide, session.Account.GuideWord);
    }

    private static void PickTank(Session session, stChangeCardClientCmd choice)
    {
        if (GameData.Shipped.Tanks.FirstOrDefault(type => type.Id == choice.mCard) is not { } picked) return;
        session.TankType = picked;
        ShowTank(session);
    }

    private static void ShowTank(Session session)
    {
        var tank = new Tank(session.Account.Id, session.Account.RoleName!, session.TankType) { Position = Bay };
        session.Send(Describe.Player(tank));
        session.Send(Describe.Appearance(tank));
    }
}
