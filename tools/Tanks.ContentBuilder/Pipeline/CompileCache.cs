/*
 * Keeps one file per source, named by the hash of the source's path: the tool version, then each
 * input's path and stamp, then the outputs. Find compares those stamps with the current snapshot
 * and returns the stored assets only if every one still matches. Store writes fields in exactly
 * the order that Find reads them, so the two must change together.
 */
namespace Tanks.ContentBuilder;

/// <summary>Keeps what each source compiled to, beside the stamps of the inputs that it was compiled from.</summary>
internal sealed class CompileCache(string folder, string toolVersion, SourceTree sources)
{
    public List<BuiltAsset>? Find(string source)
    {
        if (!File.Exists(FileOf(source))) return null;

        using var reader = new BinaryReader(File.OpenRead(FileOf(source)));
        if (reader.ReadString() != toolVersion) return null;
        for (int inputs = reader.ReadInt32(); inputs > 0; inputs--)
        {
            // The path is read before the stamp, as Store wrote them. An input deleted since then
            // stamps as "", which matches no stored hash.
            if (sources.Stamp(reader.ReadString()) != reader.ReadString()) return null;
        }

        List<BuiltAsset> assets = [];
        for (int outputs = reader.ReadInt32(); outputs > 0; outputs--)
            assets.Add(new BuiltAsset(reader.ReadString(), reader.ReadBytes(reader.ReadInt32()), source));
        return assets;
    }

    public void Store(CompileContext compiled)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(toolVersion);
        writer.Write(compiled.Inputs.Count);
        foreach ((string path, string stamp) in compiled.Inputs)
        {
            writer.Write(path);
            writer.Write(stamp);
        }
        writer.Write(compiled.Outputs.Count);
        foreach (BuiltAsset asset in compiled.Outputs)
        {
            writer.Write(asset.Path);
            writer.Write(asset.Bytes.Length);
            writer.Write(asset.Bytes);
        }
        OutputFolder.Replace(FileOf(compiled.SourcePath), bytes.ToArray());
    }

    private string FileOf(string source) => Path.Combine(folder, SourceTree.Hash(source));
}
