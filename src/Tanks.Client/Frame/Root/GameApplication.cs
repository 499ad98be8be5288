namespace Tanks.Client.Frame;

/// <summary>Advances the game clock and the world, and keeps the client's setting bits.</summary>
public sealed class GameApplication : GameSystem<GameApplication>
{
    private readonly stGameConfig m_Config = new();

    /// <summary>
    /// The game clock (ms) at the last frame in state Run. Never reset: the first frame after a load gets the gap.
    /// </summary>
    private uint s_fTime;

    public override void SysUpdate()
    {
        base.SysUpdate();
        switch (GameState.Instance.GetGameState())
        {
            case enumGameState.eGameState_Run:
                CGameTime.Instance.Run();
                MainSceneSys.Instance.Run(TakeElapsed());
                break;
            case enumGameState.eGameState_LoadingScene:
                MainSceneSys.Instance.UpdateLoadingScene();
                break;
        }

        NetSys.Instance.ResetPopCmdCount();
    }

    public bool bClientSetted(int bit) => m_Config.bClientSetted(bit);

    public bool bClientSetted(enumClientSetting setting) => bClientSetted((int)setting);

    public void SetClientSet(int bit, bool on) => m_Config.SetClientSet(bit, on);

    public void SetClientSet(enumClientSetting setting, bool on) => SetClientSet((int)setting, on);

    internal uint TakeElapsed()
    {
        var now = CGameTime.xtimeGetTime();
        var elapsed = s_fTime == 0 ? 0 : now - s_fTime;
        s_fTime = now;
        return elapsed;
    }
}
