namespace Tanks.Desktop;

/// <summary>Which shadow maps a shader looks at: SHADOWS in lighting.glsl.</summary>
internal enum ShadowLevel
{
    None,
    Static,
    StaticAndMoving,
}
