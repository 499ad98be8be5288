/*
 * Gathers a map's drawn geometry, colliders and nodes while its script runs, then writes them out
 * as mesh assets and one JSON template. Drawn geometry goes into mesh builders handed out by
 * BatchAt, while AddCollider and AddNode write straight into the JSON tree under the root. Emit
 * has to come last and run once: it adds the terrain collider and a renderer for each non-empty
 * batch to that same tree before turning it into text, so a second call would add those nodes
 * again.
 */
using System.Text.Json.Nodes;
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>
/// What a map is made of, and the template that holds it. Everything that is drawn alike within one square of the map is merged
/// into one mesh: few enough to draw quickly, and small enough that most lie outside the view.
/// </summary>
internal sealed class Land
{
    public const string LitShader = "World/Lit";

    private const string GroundLayer = "TerrainObj";
    private const string SceneryLayer = "SceneObj";

    /// <summary>
    /// Looks are compared by value, so equal looks made in different places share a batch. The
    /// order of insertion is kept, and with it the numbering of the meshes in Emit.
    /// </summary>
    private readonly OrderedDictionary<(Look Look, int X, int Z), MeshBuilder> _batches = [];
    private readonly MeshBuilder _groundCollider = new();
    private readonly JsonObject _root = new();

    /// <summary>The meshes that can be seen from afar.</summary>
    public IEnumerable<Mesh> Landmarks =>
        _batches.Where(batch => batch.Key.Look.DrawDistance == 0).Select(batch => batch.Value.Build());

    /// <summary>
    /// The point alone picks the square, and what is drawn into the batch may reach over its edge.
    /// A new batch stays empty until something is drawn, which is why Emit filters.
    /// </summary>
    public MeshBuilder BatchAt(Vector3 point, Look look)
    {
        // Floor keeps the squares on both sides of zero apart: with a size of 32, x = -10 gives -1
        // and x = 10 gives 0, where a bare cast would give 0 for both.
        var key = (look, (int)MathF.Floor(point.X / look.SquareSize), (int)MathF.Floor(point.Z / look.SquareSize));
        return _batches.TryGetValue(key, out var batch) ? batch : _batches[key] = new MeshBuilder();
    }

    public void AddGround(Ground ground, TerrainRecipe recipe)
    {
        // Only the inner ground can be hit, and its collider takes the facets whole, without the
        // cuts that paint makes.
        foreach (var (a, b, c) in ground.Inner) _groundCollider.Add(new(a), new(b), new(c));
        Add(ground.Inner, new Look("Ground", SquareSize: 32));
        Add(ground.Backdrop, new Look("Backdrop", SquareSize: 192, ReceiveShadows: false));

        void Add(List<GroundTriangle> facets, Look look)
        {
            foreach (var facet in facets)
            {
                // Batch and normal come from the whole facet, so its pieces stay in one mesh and
                // are shaded as one flat face.
                var (mesh, normal) = (BatchAt(facet.Centre, look), facet.Normal);
                foreach (var ((a, b, c), color) in recipe.PiecesOf(facet))
                    mesh.Add(new(a, normal, color), new(b, normal, color), new(c, normal, color));
            }
        }
    }

    public void AddCollider(Bounds box, Matrix4x4 transform, string? layer)
    {
        // The node carries no scale, so the size must take it in: a 2 by 1 by 1 box under a scale
        // of 3 becomes 6 by 3 by 3.
        var size = box.Size * new Vector3(transform.X.Length(), transform.Y.Length(), transform.Z.Length());
        var node = AddNode("Colliders/Box", Vector3.Transform(box.Center, transform), RotationOf(transform));
        node["layer"] = layer ?? SceneryLayer;
        node["components"] =
            new JsonObject { [nameof(BoxCollider)] = new JsonObject { [nameof(BoxCollider.Size)] = ToJson(size) } };
    }

    /// <summary>Adds a node below the folders of its path, which are made where they are missing.</summary>
    public JsonObject AddNode(string path, Vector3 position = default, Quaternion? rotation = null)
    {
        var names = path.Split('/');
        // Folders are found again by name, but the last name always makes a new node:
        // "Colliders/Box" twice gives one folder with two boxes.
        var parent = names[..^1].Aggregate(_root, (node, name) =>
            node["children"]?.AsArray()
                .FirstOrDefault(child => (string?)child!["name"] == name)?.AsObject() ?? AddChild(node, name));
        return AddChild(parent, names[^1], position, rotation);
    }

    public static JsonObject AddChild(JsonObject parent, string name, Vector3 position = default, Quaternion? rotation = null)
    {
        var child = new JsonObject { ["name"] = name };
        if (position != default) child["position"] = ToJson(position);
        if (rotation is { IsIdentity: false } turn) child["rotation"] = ToJson(turn.ToEuler());
        (parent["children"] ??= new JsonArray()).AsArray().Add(child);
        return child;
    }

    public static Quaternion RotationOf(Matrix4x4 transform) => Rotations.Look(transform.Z.AsVector3(), transform.Y.AsVector3());

    /// <summary>Emits "NAME_land.prefab" and, in a folder of that name, its meshes.</summary>
    public void Emit(CompileContext context)
    {
        var folder = $"{context.Name}_land";
        var collider = AddNode("Terrain");
        collider["layer"] = GroundLayer;
        collider["components"] = new JsonObject
        {
            [nameof(MeshCollider)] = new JsonObject { [nameof(MeshCollider.Mesh)] = EmitMesh("terrain", _groundCollider) },
        };

        // Numbered after the filter and across all groups, so the numbers have no gaps and no two
        // mesh files share a name.
        foreach (var (index, ((look, _, _), mesh)) in _batches.Where(batch => !batch.Value.IsEmpty).Index())
        {
            var node = AddNode($"{look.Group}/{index}");
            node["components"] = new JsonObject { [nameof(MeshRenderer)] = look.ToJson(EmitMesh($"{index}", mesh)) };
        }

        context.Emit("_land" + AssetFormats.TemplateExtension, _root.ToJsonString());

        string EmitMesh(string name, MeshBuilder mesh) =>
            context.EmitNamed($"{folder}/{name}.mesh", MeshFile.Write(mesh.Build()));
    }

    private static JsonArray ToJson(Vector3 vector) => [vector.X, vector.Y, vector.Z];

    /// <summary>How a batch is drawn.</summary>
    /// <param name="Material">A material's asset path; null for vertex colours in daylight.</param>
    public sealed record Look(
        string Group, float SquareSize, bool CastShadows = false, bool ReceiveShadows = true,
        float DrawDistance = 0, string? Material = null)
    {
        /// <summary>
        /// Builds a new object on each call, because a JSON node can have only one parent.
        /// </summary>
        public JsonObject ToJson(string meshPath) => new()
        {
            [nameof(Renderer.Mesh)] = meshPath,
            [nameof(Renderer.Material)] = (JsonNode?)Material ?? new JsonObject { ["shader"] = LitShader },
            [nameof(Renderer.Static)] = true,
            [nameof(Renderer.CastShadows)] = CastShadows,
            [nameof(Renderer.ReceiveShadows)] = ReceiveShadows,
            [nameof(Renderer.DrawDistance)] = DrawDistance,
        };
    }
}
