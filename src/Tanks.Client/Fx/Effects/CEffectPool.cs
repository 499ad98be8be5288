namespace Tanks.Client.Fx;

/// <summary>Holds nothing: the pools are kept by <see cref="EffectSystem"/>.</summary>
public sealed class CEffectPool;
