namespace Tanks.Client.Fx;

/// <summary>A shell. It flies and hits like any other effect.</summary>
public sealed class BulletEffect : CEffect;
