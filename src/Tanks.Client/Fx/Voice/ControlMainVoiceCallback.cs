namespace Tanks.Client.Fx;

/// <summary>Takes the voice service's messages during a battle.</summary>
public sealed class ControlMainVoiceCallback : VoiceCallback;
