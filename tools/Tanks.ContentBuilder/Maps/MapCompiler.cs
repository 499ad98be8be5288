namespace Tanks.ContentBuilder;

/// <summary>A ".map" becomes the template "NAME_land.prefab" for a scene to include.</summary>
internal sealed class MapCompiler : IAssetCompiler
{
    public string Extension => ".map";

    public void Compile(CompileContext context)
    {
        var script = new MapScript(context);
        script.RunSource();
        script.EmitMeshes();
        script.Land.Emit(context);
    }
}
