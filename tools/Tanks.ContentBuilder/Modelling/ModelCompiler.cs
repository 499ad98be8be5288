namespace Tanks.ContentBuilder;

/// <summary>A ".model" becomes one ".mesh" for each mesh that it names.</summary>
internal sealed class ModelCompiler : IAssetCompiler
{
    public string Extension => ".model";

    public void Compile(CompileContext context)
    {
        var script = new ModelScript(context);
        script.RunSource();
        script.EmitMeshes();
    }
}
