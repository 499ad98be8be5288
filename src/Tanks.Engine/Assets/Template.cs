using System.Text;

namespace Tanks.Engine;

/// <summary>A tree of nodes outside the scene, from which instances are copied. Its own components never wake.</summary>
public sealed class Template : Asset
{
    internal Template(SceneObject root) => Root = root;

    public SceneObject Root { get; }

    /// <summary>Reads a template from text; its references go to the open packages and the built-in assets.</summary>
    public static Template Parse(string json, string name = "inline") =>
        (Template)AssetFormats.Decode(new AssetFile(name + AssetFormats.TemplateExtension, Encoding.UTF8.GetBytes(json)));

    public SceneObject Instantiate(SceneObject? parent = null) => Root.Instantiate(parent);
}
