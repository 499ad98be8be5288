/*
 * Runs a map's statements through commands added to those of ModelScript, and leaves the result in
 * Land and Picture. The terrain block makes a recipe, lets its body change it, then builds the
 * ground; from then on the recipe is closed and things can be placed. Place, Along and Scatter
 * each read a Placement, work out where the copies go and call Put, which runs the statement's
 * body with a pen that draws into a batch of Land. The order of statements matters: areas kept
 * clear bind the scatters that follow, and default seeds come from a running count.
 */
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>
/// The modelling language with the commands for maps: a terrain, and things placed, lined up and scattered on it.
/// </summary>
internal sealed class MapScript : ModelScript
{
    /// <summary>
    /// Bounds the search when few points suit: 10 copies get at most 300 tries, after which Scatter
    /// ends with fewer and reports nothing.
    /// </summary>
    private const int TriesPerCopy = 30;

    /// <summary>
    /// Tests for points of the plane that scattered things must avoid. Only ReadConditions asks
    /// them, so "place" and "along" ignore them.
    /// </summary>
    private readonly List<Func<Vector2, bool>> _keptClear = [];
    private TerrainRecipe? _recipe;
    /// <summary>
    /// Stays null until the terrain's block has run to its end, which is how the two properties
    /// below tell the phases apart.
    /// </summary>
    private Ground? _ground;
    private int _placements;

    public MapScript(CompileContext context) : base(context)
    {
        Commands["terrain"] = BuildTerrain;
        // These must be lambdas: a method group would read UnfinishedRecipe here in the
        // constructor, where there is no recipe yet, and throw.
        Commands["noise"] = (arguments, pen) => UnfinishedRecipe.AddNoise(arguments, pen);
        Commands["raise"] = (arguments, pen) => UnfinishedRecipe.Raise(arguments, pen);
        Commands["flatten"] = (arguments, pen) => UnfinishedRecipe.Flatten(arguments, pen);
        Commands["tint"] = (arguments, pen) => UnfinishedRecipe.Tint(arguments, pen);
        Commands["paint"] = (arguments, pen) => UnfinishedRecipe.Paint(arguments, pen);
        Commands["clear"] = (arguments, pen) => _keptClear.Add(Region.Read(arguments, pen).Contains);
        Commands["clear_roads"] = (arguments, _) =>
            _keptClear.Add(new BotRoads(context.ReadText(arguments.First().ToString()), arguments.Number("width")).Cover);
        Commands["place"] = Place;
        Commands["along"] = Along;
        Commands["scatter"] = Scatter;
        Commands["node"] = AddNode;
        Commands["picture"] = (arguments, _) => Picture = (Region.ReadArea(arguments), arguments.Pair("pixels"));
    }

    public Land Land { get; } = new();

    /// <summary>The view from above that the script has asked for, if any.</summary>
    public (Rect Area, Vector2 Pixels)? Picture { get; private set; }

    private Ground Ground => _ground ?? throw new FormatException("the terrain must come first");

    /// <summary>
    /// Open only between the making of the recipe and that of the ground, so no command can change
    /// a recipe that the ground has already been built from.
    /// </summary>
    private TerrainRecipe UnfinishedRecipe =>
        _ground is null && _recipe is not null ? _recipe : throw new FormatException("this belongs inside the terrain's block");

    protected override void Block(Bounds box, Pen pen, string? layer)
    {
        // A named mesh is not part of the land, and no tank or shell gets to the backdrop.
        var isLand = pen.Mesh is null || (!Meshes.ContainsValue(pen.Mesh) && IsInArea(pen.Transform.Translation));
        // The test for the area needs a recipe, but is reached only for a pen with an unnamed
        // mesh, such as the batches that Put hands out once there is ground.
        if (isLand) Land.AddCollider(box, pen.Transform, layer);
    }

    private void BuildTerrain(Arguments arguments, Pen pen)
    {
        if (_recipe is not null) throw new FormatException("a map has one terrain");
        // Set before the body runs, since the commands in it look the recipe up; the ground
        // follows after, when all of them have had their say.
        _recipe = new TerrainRecipe(arguments);
        Run(arguments.Body, pen);
        Land.AddGround(_ground = new Ground(_recipe), _recipe);
    }

    private void Place(Arguments arguments, Pen pen)
    {
        var (point, placement) = (pen.OnMap(arguments.Pair("at")), new Placement(arguments));
        if (arguments.Find("clear")?.Number is { } radius) _keptClear.Add(other => Vector2.Distance(other, point) < radius);
        Put(placement, point, arguments.Number("yaw", 0), arguments.Number("scale", 1), Seeded(arguments, pen));
    }

    /// <summary>Copies end to end, each facing along the path and tilted so that both of its ends touch the ground.</summary>
    private void Along(Arguments arguments, Pen pen)
    {
        var path = Array.ConvertAll(Region.ReadPath(arguments), pen.OnMap);
        var (placement, wanted) = (new Placement(arguments), arguments.Number("step"));
        if (wanted <= 0) throw new FormatException("step= must be above 0");
        float[] legs = [.. path.Zip(path[1..], Vector2.Distance)];
        // The step is only a wish, stretched or shrunk to fill the path: a length of 10 with step
        // 3 gives 3 copies of 3.33 each. A path shorter than half a step still gets one.
        var count = Math.Max((int)MathF.Round(legs.Sum() / wanted), 1);
        pen = Seeded(arguments, pen);
        for (var i = 0; i < count; i++)
        {
            // Each copy ends at the very point where the next begins, so neighbours meet even on
            // uneven ground.
            var (from, to) = (OnGround(PointAt(legs.Sum() * i / count)), OnGround(PointAt(legs.Sum() * (i + 1) / count)));
            // Without "lean" the copy stays upright and its length is measured on the plane. Ends
            // 3 apart on the plane and 4 in height give the body a length of 5 with "lean" and 3
            // without.
            var heading = placement.Lean ? to - from : (to - from) with { Y = 0 };
            var copy = pen.Nested();
            (copy.Scope["i"], copy.Scope["length"]) = (i, heading.Length());
            Put(placement, (from + to) / 2, Matrix4x4.CreateFromQuaternion(Rotations.Look(heading)), copy);
        }

        Vector2 PointAt(float distance)
        {
            var leg = 0;
            // Never steps past the last leg, so a distance that rounding pushes beyond the total
            // still has a leg to lie on. With legs of 4 and 6, distance 5 is a sixth of the way
            // along the second.
            for (; leg < legs.Length - 1 && distance > legs[leg]; leg++) distance -= legs[leg];
            return Vector2.Lerp(path[leg], path[leg + 1], distance / legs[leg]);
        }
    }

    private void Scatter(Arguments arguments, Pen pen)
    {
        var (count, placement, region) = ((int)arguments.First().Number, new Placement(arguments), Region.Find(arguments, pen));
        var (spacing, scales) = (arguments.Number("spacing", 0), arguments.Pair("scale", Vector2.One));
        var suits = ReadConditions(arguments);
        var area = _recipe?.Area ?? throw new FormatException("the terrain must come first");
        var beyond = new Vector2(arguments.Number("beyond", 0));
        // An "outside" region has no extent, so it too is sought within the terrain's area,
        // widened by beyond=. A region with an extent ignores beyond=.
        var extent = region?.Extent ?? Rect.FromMinMax(area.Min - beyond, area.Max + beyond);

        pen = Seeded(arguments, pen);
        // A generator of its own, so that random numbers drawn by the body can't shift the places
        // of later copies.
        var random = new Random(pen.Scope.Random.Next());
        List<Vector2> taken = [];
        for (var tries = count * TriesPerCopy; tries > 0 && taken.Count < count; tries--)
        {
            var point = extent.Min + extent.Size * new Vector2(random.NextSingle(), random.NextSingle());
            if (region?.Contains(point) == false || !suits(point)) continue;
            if (spacing > 0 && taken.Exists(other => Vector2.Distance(other, point) < spacing)) continue;

            // Counts the copies made, not the tries, so the body sees 0, 1, 2 without gaps.
            pen.Scope["i"] = taken.Count;
            taken.Add(point);
            Put(placement, point, random.NextSingle() * 360, float.Lerp(scales.X, scales.Y, random.NextSingle()), pen);
        }

        // Added only after the loop: the conditions read the list live, so the copies would
        // otherwise keep each other away by this radius instead of by spacing=.
        if (arguments.Find("clear")?.Number is { } radius)
            _keptClear.Add(point => taken.Exists(other => Vector2.Distance(other, point) < radius));
    }

    private Func<Vector2, bool> ReadConditions(Arguments arguments)
    {
        var slopes = arguments.Pair("slope", new Vector2(0, 35));
        var heights = arguments.Pair("height", new Vector2(float.MinValue, float.MaxValue));
        var (clumpSize, anywhere) = (arguments.Find("clumps")?.Number, arguments.Flag("anywhere"));
        bool? onPaint = arguments.Flag("painted") ? true : arguments.Flag("unpainted") ? false : null;
        // The default seed is the count before Seeded raises it, so moving this call after Seeded
        // would move every clump that has no seed=.
        var clumps = new Noise(arguments.Count("seed", _placements));
        // A point without ground fails here, so Put finds a facet for every point that passes.
        return point => (clumpSize is not { } size || clumps.At(point / size) > 0.2f)
            && Ground.FacetAt(point) is { } facet && IsWithin(facet.Slope, slopes) && IsWithin(facet.HeightAt(point), heights)
            && (onPaint is null || _recipe!.IsPainted(point) == onPaint)
            && (anywhere || !_keptClear.Exists(covers => covers(point)));

        static bool IsWithin(float value, Vector2 range) => value >= range.X && value <= range.Y;
    }

    private void AddNode(Arguments arguments, Pen pen)
    {
        var transform = pen.Placed(arguments).Transform;
        var (rotation, turnedChild) = (Land.RotationOf(transform), arguments.Find("turning")?.ToString());
        // With turning=, the node stays unturned and a child of that name takes the rotation
        // instead; the scale still goes on the node.
        var node = Land.AddNode(arguments.First().ToString(), transform.Translation, turnedChild is null ? rotation : null);
        if (turnedChild is not null) Land.AddChild(node, turnedChild, rotation: rotation);
        if (MathF.Abs(transform.Y.Length() - 1) > 0.001f) node["scale"] = transform.Y.Length();
        foreach (var setting in new[] { "template", "layer", "tag" }.Where(arguments.Has))
            node[setting] = arguments.Text(setting);
    }

    /// <summary>
    /// The count goes up even where seed= is given, so adding a seed to one statement leaves the
    /// defaults of all later ones as they were.
    /// </summary>
    private Pen Seeded(Arguments arguments, Pen pen) => pen.Seeded(arguments.Count("seed", ++_placements));

    private bool IsInArea(Vector3 point) => _recipe!.Area.Contains(GroundTriangle.Plan(point));

    private GroundTriangle FacetAt(Vector2 point) =>
        Ground.FacetAt(point) ?? throw new FormatException($"there is no ground at {point}");

    private Vector3 OnGround(Vector2 point) => new(point.X, FacetAt(point).HeightAt(point), point.Y);

    private void Put(Placement placement, Vector2 point, float yaw, float scale, Pen pen)
    {
        var tilt = placement.Lean ? Rotations.FromTo(Vector3.UnitY, FacetAt(point).Normal) : Quaternion.Identity;
        // Applied from left to right: size, own yaw, the pen's turn, then the tilt to the slope.
        // The pen's translation is dropped because the point is already a place on the map.
        var pose = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * Maths.Deg2Rad)
            * (pen.Transform with { Translation = default }) * Matrix4x4.CreateFromQuaternion(tilt);
        Put(placement, OnGround(point), pose, pen);
    }

    /// <summary>
    /// The body's scope is a child of the pen's, and all it draws goes into the batch of the square
    /// that holds this position.
    /// </summary>
    private void Put(Placement placement, Vector3 position, Matrix4x4 pose, Pen pen)
    {
        position.Y = placement.Level ?? position.Y;
        var batch = Land.BatchAt(position, placement.LookFor(IsInArea(position)));
        Run(placement.Body, new Pen(new Scope(pen.Scope), pose with { Translation = position }, batch));
    }

    /// <summary>What "place", "along" and "scatter" have in common.</summary>
    private sealed class Placement(Arguments arguments)
    {
        /// <summary>
        /// Above 0 it outranks the place: the copies become "Detail" even in the backdrop, cast no
        /// shadows with or without "shadowless", and are left out of Land.Landmarks.
        /// </summary>
        private readonly float _drawDistance = arguments.Number("detail", 0);
        private readonly string? _material = arguments.Find("material")?.ToString();
        private readonly bool _castsShadows = !arguments.Flag("shadowless");

        public List<Statement> Body { get; } = arguments.Body;

        public bool Lean { get; } = arguments.Flag("lean");

        /// <summary>A fixed height in place of the ground's.</summary>
        public float? Level { get; } = arguments.Find("y")?.Number;

        // Shadows from the backdrop would stretch the shadow map over far more ground, and so blur all the others.
        public Land.Look LookFor(bool inArea) =>
            _drawDistance > 0 ? new("Detail", SquareSize: 32, DrawDistance: _drawDistance, Material: _material)
            : inArea ? new("Scenery", SquareSize: 48, CastShadows: _castsShadows, Material: _material)
            : new("Backdrop", SquareSize: 192, ReceiveShadows: false, Material: _material);
    }
}
