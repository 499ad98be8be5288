namespace Tanks.Client.Combat;

/// <summary>A marker that templates may carry. It does nothing.</summary>
public sealed class ButtonInputHelper : Component;
