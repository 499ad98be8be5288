/*
 * Opens the host's resource folder as a package when first asked, and again once that package has
 * been closed; without a running loop it opens an empty one.
 */
namespace Tanks.Engine;

/// <summary>The resources that ship with the application.</summary>
public static class BuiltInAssets
{
    private static AssetPackage? _package;

    public static AssetPackage Package => _package is { IsOpen: true }
        ? _package
        : _package = AssetPackage.OpenFolder(EngineLoop.IsRunning ? EngineLoop.Host.BuiltInFolder : null);

    /// <inheritdoc cref="AssetPackage.Load{T}"/>
    public static T? Load<T>(string name) where T : Asset => Package.Load<T>(name);
}
