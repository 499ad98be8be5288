namespace Tanks.Client.Fx;

/// <summary>Takes the voice service's messages on the tank-choice screen, and tells that screen's script.</summary>
public sealed class ChoseTankVoiceCallback : VoiceCallback
{
    protected override void TellScripts(string function) => LuaScriptMgr.Instance.CallLuaFunction(function);
}
