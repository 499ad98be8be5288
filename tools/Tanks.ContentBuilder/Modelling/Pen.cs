using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>Where, in what colour and into which mesh the shapes of a block go.</summary>
internal sealed record Pen(Scope Scope, Matrix4x4 Transform, MeshBuilder? Mesh)
{
    /// <summary>The colour is an ordinary named value, so that a part can say <c>color=color*0.8</c>.</summary>
    public const string ColorName = "color";

    public static Pen Blank() => new(new Scope(null) { [ColorName] = 1 }, Matrix4x4.Identity, null);

    public Color Color => Arguments.ToColor(Scope[ColorName]);

    /// <summary>The pen for a block inside this one, with the statement's at=, turn=, scale= and color= applied.</summary>
    public Pen Placed(Arguments arguments)
    {
        var inner = Moved(Matrix4x4.CreateScale(arguments.Triple("scale", Vector3.One))
            * Matrix4x4.CreateFromQuaternion(Rotations.Euler(arguments.Triple("turn", Vector3.Zero)))
            * Matrix4x4.CreateTranslation(arguments.Triple("at", Vector3.Zero)));
        if (arguments.Find(ColorName) is { } color) inner.Scope[ColorName] = color;
        return inner;
    }

    public Pen Nested() => this with { Scope = new Scope(Scope) };

    /// <summary>Where a point (x, z) that a map's statement gives lies in the world.</summary>
    public Vector2 OnMap(Vector2 point) => GroundTriangle.Plan(Vector3.Transform(new Vector3(point.X, 0, point.Y), Transform));

    public Pen Moved(Matrix4x4 local) => Nested() with { Transform = local * Transform };

    /// <summary>With chance of its own, so that an edit elsewhere in the file does not reshuffle this block.</summary>
    public Pen Seeded(int seed) => this with { Scope = new Scope(Scope, new Random(seed)) };
}
