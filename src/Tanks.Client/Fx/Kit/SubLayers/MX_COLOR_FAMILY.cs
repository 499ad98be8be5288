namespace Tanks.Client.Fx;

/// <summary>A sub-layer with no behaviour of its own.</summary>
public sealed class MX_COLOR_FAMILY : MX_SUB_LAYER;
