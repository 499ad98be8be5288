using Tanks.Lua;

namespace Tanks.Client.Frame;

/// <summary>How a host starts the game: start the engine, call <see cref="Boot"/>, step the engine, stop the engine.</summary>
public static class GameClient
{
    /// <summary>Sets up the start scene. The systems start in the next frame, and end when the engine stops.</summary>
    /// <exception cref="ClientStartException">Lua is not installed, or the login type has no plug-in.</exception>
    public static CGameRoot Boot(ClientOptions options)
    {
        if (!LuaLibrary.IsInstalled) throw new ClientStartException(LuaLibrary.InstallHint);
        PluginSetting.Configure(options);
        if (!SDKManager.HasPlugin(PluginSetting.eLoginType)) throw new ClientStartException(SDKManager.NoPluginMessage);
        if (options.Language is { } language) Preferences.SetString(SaveDataSystem.cSettingLanguage, $"{(int)language}");
        Toolkit.Register();
        ComponentTypes.Register(typeof(GameClient).Assembly);
        return StartScene.Create(options.ShowsIntro);
    }
}
