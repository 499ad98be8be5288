namespace Tanks.ContentBuilder;

/// <summary>Scripts ship as source text, under the extension that the client's script loader asks for.</summary>
internal sealed class ScriptCompiler : IAssetCompiler
{
    public string Extension => ".lua";

    public void Compile(CompileContext context) => context.Emit(".bytes", context.ReadText());
}
