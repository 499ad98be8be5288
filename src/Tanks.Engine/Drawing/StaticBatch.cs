using System.Buffers;

namespace Tanks.Engine;

/// <summary>
/// Static renderers of one material that lie close together, with their meshes combined into one that is drawn in their place
/// while the eye is far from all of them: a software renderer pays for every draw as well as for what it draws. Near the eye the
/// parts are drawn, each in its turn, so that solid things still go near to far there, and what may take a moving shadow is still
/// told apart from what may not. A batch whose parts have been switched off, given another mesh or material or had their mesh
/// changed is no longer drawn whole. The combined mesh holds its channels no more than its parts do (see
/// <see cref="Mesh.ReadChannels"/>): it is written again from them when it is read.
/// </summary>
public sealed class StaticBatch
{
    /// <summary>Parts of at most this width go into squares of <see cref="SmallSquare"/>, wider ones into <see cref="LargeSquare"/>.</summary>
    private const float SmallPart = 72;

    private const float SmallSquare = 64, LargeSquare = 400;

    /// <summary>
    /// Beyond the moving shadows' distance and its fade (with room for swaying vertices), where no part could take a moving shadow,
    /// so that the whole is shaded as its parts would be.
    /// </summary>
    private const float BeyondMovingShadows = 8;

    private readonly (Renderer Renderer, Mesh Mesh, Material Material, int Version)[] _parts;
    private readonly Bounds _bounds;

    private StaticBatch(List<Renderer> parts, Renderer whole)
    {
        _parts = [.. parts.Select(part => (part, part.Mesh!, part.Material!, part.Mesh!.Version))];
        _bounds = whole.Bounds;
        Whole = whole;
    }

    /// <summary>The renderer of the combined mesh.</summary>
    public Renderer Whole { get; }

    public int PartCount => _parts.Length;

    /// <summary>Whether every part is still drawn as it was when the batch was made, its mesh unchanged.</summary>
    public bool IsIntact
    {
        get
        {
            foreach (var (renderer, mesh, material, version) in _parts)
            {
                if (!renderer.IsListed || renderer.Mesh != mesh || renderer.Material != material || mesh.Version != version)
                    return false;
            }

            return Whole.IsListed;
        }
    }

    /// <summary>Combines the static renderers that are enabled now and in no batch yet.</summary>
    /// <returns>The batches made.</returns>
    public static List<StaticBatch> Combine()
    {
        var groups = new Dictionary<GroupKey, List<Renderer>>();
        List<Material> looks = [];
        foreach (var renderer in Renderer.All)
        {
            if (!CanJoin(renderer)) continue;

            // Every node of a map may have a material of its own.
            if (looks.Find(renderer.Material!.LooksLike) is not { } material) looks.Add(material = renderer.Material!);
            var bounds = renderer.Bounds;
            var square = MathF.Max(bounds.Size.X, bounds.Size.Z) <= SmallPart ? SmallSquare : LargeSquare;
            var mesh = renderer.Mesh!;
            var key = new GroupKey(
                material, renderer.Node.Layer, renderer.CastShadows, renderer.ReceiveShadows, renderer.SortOrder,
                mesh.NormalCount >= mesh.VertexCount, mesh.UvCount >= mesh.VertexCount,
                mesh.ColorCount >= mesh.VertexCount, (int)MathF.Floor(bounds.Center.X / square),
                (int)MathF.Floor(bounds.Center.Z / square), square);
            if (!groups.TryGetValue(key, out var group)) groups[key] = group = [];
            group.Add(renderer);
        }

        List<StaticBatch> made = [];
        foreach (var (key, parts) in groups)
        {
            if (parts.Count < 2) continue;
            // A root of the scene, at the origin, which goes with the scene.
            var node = new SceneObject($"Batch of {parts.Count}") { Layer = key.Layer };
            var whole = node.Add(new MeshRenderer
            {
                Mesh = CombinedMesh(parts, key),
                Material = key.Material,
                Static = true,
                CastShadows = key.CastShadows,
                ReceiveShadows = key.ReceiveShadows,
                SortOrder = key.SortOrder,
            });
            var batch = new StaticBatch(parts, whole);
            foreach (var part in parts) part.Batch = batch;
            whole.Batch = batch;
            made.Add(batch);
        }

        return made;
    }

    /// <summary>Whether the whole is drawn in place of the parts for a view from this eye.</summary>
    public bool IsDrawnWhole(Vector3 eye) =>
        Vector3.Distance(Vector3.Clamp(eye, _bounds.Min, _bounds.Max), eye) > Quality.ShadowDistance + BeyondMovingShadows
        && IsIntact;

    /// <summary>Whether the renderer, a part or the whole of a batch, is drawn for a view from this eye.</summary>
    public bool Draws(Renderer renderer, Vector3 eye) => (renderer == Whole) == IsDrawnWhole(eye);

    /// <summary>
    /// The box round the parts as seen through the matrix, which may be a turn: smaller than the box round the whole's box, so that
    /// a shadow map fitted to it keeps its texels as small as they were.
    /// </summary>
    public Bounds PartsSeenThrough(in Matrix4x4 worldToView)
    {
        var box = _parts[0].Mesh.Bounds.Transformed(_parts[0].Renderer.MeshToWorld * worldToView);
        foreach (var (renderer, mesh, _, _) in _parts) box = box.Including(mesh.Bounds.Transformed(renderer.MeshToWorld * worldToView));
        return box;
    }

    /// <summary>Whether the renderer casts its shadow into the map of static things, which is the same for every view.</summary>
    public bool CastsStatically(Renderer renderer) => (renderer == Whole) == IsIntact;

    private static bool CanJoin(Renderer renderer) =>
        renderer is MeshRenderer && renderer.Static && renderer.Batch is null && renderer.HasPicture && !renderer.WorldSpace
        && renderer.DrawDistance == 0 && renderer.Material!.Queue < RenderQueues.AfterSky;

    private static Mesh CombinedMesh(List<Renderer> parts, GroupKey key)
    {
        // Colours that every part keeps as stored stay so in the whole.
        if (!key.HasColors || parts.TrueForAll(part => part.Mesh!.StoredColorCount >= part.Mesh.VertexCount))
            return CombinedAsFile(parts, key);

        var (positions, normals, uvs, colors, indices) = (new List<Vector3>(), new List<Vector3>(), new List<Vector2>(),
            new List<Color>(), new List<int>());
        foreach (var part in parts)
        {
            // A part read from a file reads it for the moment: most parts are only drawn apart when the eye comes near.
            var (mesh, toWorld) = (part.Mesh!, part.MeshToWorld);
            using var channels = mesh.ReadChannels();
            var first = positions.Count;
            foreach (var index in channels.Indices) indices.Add(first + index);
            var count = channels.Positions.Length;
            AddColors(colors, channels, count);
            if (key.HasUvs) uvs.AddRange(channels.Uvs[..count]);
            if (toWorld.IsIdentity)
            {
                positions.AddRange(channels.Positions);
                if (key.HasNormals) normals.AddRange(channels.Normals[..count]);
                continue;
            }

            Matrix4x4.Invert(toWorld, out var toMesh);
            var turnNormal = Matrix4x4.Transpose(toMesh);
            foreach (var position in channels.Positions) positions.Add(Vector3.Transform(position, toWorld));
            if (!key.HasNormals) continue;
            foreach (var normal in channels.Normals[..count])
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, turnNormal)));
        }

        var combined = new Mesh { Name = NameOf(parts) };
        combined.SetPositions(positions);
        combined.SetNormals(normals);
        combined.SetUvs(uvs);
        combined.SetColors(colors);
        combined.SetIndices(indices);
        return combined;
    }

    private static string NameOf(List<Renderer> parts) => $"{parts[0].Mesh!.Name} and {parts.Count - 1} more";

    /// <summary>
    /// The combined mesh of parts whose colours are all stored (or who have none), which holds nothing but its box and counts once
    /// made: it is written as a mesh file would be, from its parts, whenever its channels are read, which is mostly when the renderer
    /// sends it. It reads them from the parts as they were when the batch was made; a part changed since takes the batch apart.
    /// </summary>
    private static Mesh CombinedAsFile(List<Renderer> parts, GroupKey key)
    {
        (Mesh Mesh, Matrix4x4 ToWorld)[] sources = [.. parts.Select(part => (part.Mesh!, part.MeshToWorld))];
        var vertices = sources.Sum(source => source.Mesh.VertexCount);
        var counts = new ChannelCounts(
            vertices, key.HasNormals ? vertices : 0, key.HasUvs ? vertices : 0, key.HasColors ? vertices : 0,
            sources.Sum(source => source.Mesh.IndexCount));
        var length = MeshFile.LengthOf(counts);
        var file = new FileRereading(length, bytes => Write(bytes, sources, key, counts));
        var made = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            file.Into(made.AsSpan(0, length));
            var whole = Mesh.Unread(file, Bounds.Around(MeshFile.Channels.Of(made.AsSpan(0, length)).Positions), counts);
            whole.Name = NameOf(parts);
            return whole;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(made);
        }

        static void Write(Span<byte> bytes, (Mesh Mesh, Matrix4x4 ToWorld)[] sources, GroupKey key, ChannelCounts counts)
        {
            var into = MeshFile.Carve(bytes, counts);
            var (first, at) = (0, 0);
            foreach (var (mesh, toWorld) in sources)
            {
                using var channels = mesh.ReadChannels();
                var count = channels.Positions.Length;
                if (first + count > counts.Vertices || at + channels.Indices.Length > counts.Indices)
                    throw new InvalidDataException("A part of a combined mesh has changed since it was combined.");
                foreach (var index in channels.Indices) into.Indices[at++] = first + index;
                if (key.HasColors) channels.StoredColors[..count].CopyTo(into.Colors[first..]);
                if (key.HasUvs) channels.Uvs[..count].CopyTo(into.Uvs[first..]);
                var positions = into.Positions[first..];
                var normals = into.Normals[(key.HasNormals ? first : 0)..];
                first += count;
                if (toWorld.IsIdentity)
                {
                    channels.Positions.CopyTo(positions);
                    if (key.HasNormals) channels.Normals[..count].CopyTo(normals);
                    continue;
                }

                Matrix4x4.Invert(toWorld, out var toMesh);
                var turnNormal = Matrix4x4.Transpose(toMesh);
                for (var i = 0; i < count; i++) positions[i] = Vector3.Transform(channels.Positions[i], toWorld);
                if (!key.HasNormals) continue;
                for (var i = 0; i < count; i++) normals[i] = Vector3.Normalize(Vector3.TransformNormal(channels.Normals[i], turnNormal));
            }

            if (first != counts.Vertices || at != counts.Indices)
                throw new InvalidDataException("A part of a combined mesh has changed since it was combined.");
        }
    }

    private static void AddColors(List<Color> colors, in MeshChannels channels, int count)
    {
        if (channels.StoredColors.IsEmpty)
        {
            colors.AddRange(channels.Colors[..count]);
            return;
        }

        foreach (var color in channels.StoredColors[..count]) colors.Add(color.ToColor());
    }

    private readonly record struct GroupKey(
        Material Material, int Layer, bool CastShadows, bool ReceiveShadows, int SortOrder, bool HasNormals, bool HasUvs,
        bool HasColors, int X, int Z, float Square);
}
