/*
 * Builds lists of faces from the arguments of a modelling command, looked up by the shape's word
 * in ByName. Most solids are a stack of outlines at rising heights that Loft joins; some are then
 * turned to lie along another axis. Tapered and Bevelled prepare such stacks for boxes, prisms and
 * extrusions, and Cylinder only works out a profile for Lathe. Sphere, Belt and Polygon make their
 * faces directly. Colour, roughness and placing are left to ShapePainter, which takes the finished
 * list.
 */
using Tanks.Engine;
using static Tanks.ContentBuilder.Outlines;

namespace Tanks.ContentBuilder;

/// <summary>The shapes of the modelling language, as faces around their own origin.</summary>
internal static class Shapes
{
    /// <summary>
    /// The lathe needs a lambda because Lathe takes its profile separately, so that Cylinder can
    /// pass one that it has computed.
    /// </summary>
    public static readonly Dictionary<string, Func<Arguments, List<Face>>> ByName = new()
    {
        ["box"] = Box,
        ["prism"] = Prism,
        ["extrude"] = Extrude,
        ["cylinder"] = Cylinder,
        ["lathe"] = arguments => Lathe(arguments, arguments.Pairs("profile", atLeast: 2)),
        ["sphere"] = Sphere,
        ["rod"] = Rod,
        ["belt"] = Belt,
        ["face"] = Polygon,
    };

    /// <summary>Lays a solid that was built upwards from a side view (z, y) across the x axis.</summary>
    private static readonly Matrix4x4 Sideways = new(0, 0, 1, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1);

    /// <summary>
    /// Centred on the origin, unlike a prism, which starts at y = 0. The bevel is used twice: here
    /// for the upright edges, and again in Tapered for those around the top and bottom.
    /// </summary>
    private static List<Face> Box(Arguments arguments)
    {
        var size = arguments.Triple("size");
        var plan = Rectangle(new Vector2(size.X, size.Z), arguments.Number("bevel", 0));
        return Tapered(arguments, plan, -size.Y / 2, size.Y / 2);
    }

    /// <summary>
    /// With "levels" the heights come from the rows, and h=, bevel=, top= and shift= are not read.
    /// </summary>
    private static List<Face> Prism(Arguments arguments)
    {
        var outline = arguments.Pairs("outline", atLeast: arguments.Flag("mirrored") ? 2 : 3);
        // Mirrors half an outline across x = 0, going backwards so that the points still run
        // around the shape. Points on the middle line come twice and Distinct keeps one: (0, 1),
        // (1, 0), (0, -1) gain only (-1, 0).
        if (arguments.Flag("mirrored"))
            outline = [.. outline.Concat(Enumerable.Reverse(outline).Select(p => p with { X = -p.X })).Distinct()];
        outline = Anticlockwise(outline);
        if (!arguments.Has("levels")) return Tapered(arguments, outline, 0, arguments.Number("h"));

        // A row holds the height, the scales in x and z, and a shift in z. The row 1, 0.5, 0.5,
        // 0.2 takes the outline point (2, 2) to x = 1, y = 1, z = 1.2.
        return Loft([.. arguments.Rows("levels", width: 4, atLeast: 2).Select(level =>
            AtHeight(outline.Select(point => point * new Vector2(level[1], level[2]) + new Vector2(0, level[3])), level[0]))]);
    }

    private static List<Face> Extrude(Arguments arguments)
    {
        var half = arguments.Number("width") / 2;
        var layers = Bevelled(Anticlockwise(arguments.Pairs("profile", atLeast: 3)), -half, half, arguments.Number("bevel", 0));
        // Sideways turns (x, y, z) into (y, z, x), so the layer at height -half becomes the side
        // at x = -half. Such a cyclic swap is a rotation and does not turn faces inside out.
        var faces =
            Loft([.. layers.Select(layer => AtHeight(layer.Outline, layer.Y))]).ConvertAll(face => face.Transformed(Sideways));

        // Here top= narrows the width with height, and is measured after the solid has been laid
        // down. With width=2 and top=0.5, x runs from -1 to 1 at the bottom and from -0.5 to 0.5
        // at the top.
        var (bounds, top) = (BoundsOf(faces), arguments.Number("top", 1));
        return faces.ConvertAll(
            face => face.Moved(p => p with { X = p.X * Maths.Lerp(1, top, (p.Y - bounds.Min.Y) / bounds.Size.Y) }));
    }

    private static List<Face> Cylinder(Arguments arguments)
    {
        // Profile points are radius and height. With r=1, h=2 and bevel=0.1 they are (0.9, -1),
        // (1, -0.9), (1, 0.9) and (0.9, 1). The maximum below stops the last ring from crossing
        // the axis when top= makes a point.
        var (radius, half, bevel) = (arguments.Number("r"), arguments.Number("h") / 2, arguments.Number("bevel", 0));
        var top = radius * arguments.Number("top", 1);
        return Lathe(arguments, bevel > 0
            ? [new(radius - bevel, -half), new(radius, bevel - half), new(top, half - bevel),
                new(MathF.Max(top - bevel, 0), half)]
            : [new(radius, -half), new(top, half)]);
    }

    private static List<Face> Lathe(Arguments arguments, Vector2[] profile)
    {
        var circle = Circle(arguments.Count("sides", 8));
        var faces =
            Loft([.. profile.Select(step => AtHeight(circle.Select(point => point * step.X), step.Y))], !arguments.Flag("open"));
        // The solid is built along y and then laid along x or z; "x" wins if both flags are set.
        var lie = arguments.Flag("x")
            ? Rotations.Euler(0, 0, -90)
            : arguments.Flag("z") ? Rotations.Euler(90, 0, 0) : Quaternion.Identity;
        return faces.ConvertAll(face => face.Moved(point => lie.Rotate(point)));
    }

    /// <summary>Twenty triangles, and four times as many for each step of detail.</summary>
    private static List<Face> Sphere(Arguments arguments)
    {
        // The squares of these add up to 1, so both rings lie on the unit sphere, as the two poles
        // do.
        const float RingRadius = 0.894427f, RingHeight = 0.447214f;
        var lower = AtHeight(Circle(5).Select(point => point * RingRadius), -RingHeight);
        // Negating the lower ring also turns it by half a step, so upper[(i + 3) % 5] stands
        // midway between lower[i] and lower[i + 1].
        var upper = Array.ConvertAll(lower, point => -point);
        var faces = Enumerable.Range(0, 5).SelectMany(i => new Face[]
        {
            new([-Vector3.UnitY, lower[i], lower[(i + 1) % 5]]),
            new([lower[i], upper[(i + 3) % 5], lower[(i + 1) % 5]]),
            new([upper[(i + 3) % 5], upper[(i + 4) % 5], lower[(i + 1) % 5]]),
            new([Vector3.UnitY, upper[(i + 1) % 5], upper[i]]),
        });
        for (var step = 0; step < arguments.Count("detail", 0); step++) faces = faces.SelectMany(Quarter);

        // The radii are applied last, because Quarter pushes new corners out to a sphere of radius
        // 1. Three different radii give an ellipsoid.
        var radius = arguments.Triple("r");
        return [.. faces.Select(face => face.Moved(point => point * radius))];

        static Face[] Quarter(Face face)
        {
            var (a, b, c) = (face.Corners[0], face.Corners[1], face.Corners[2]);
            // Neighbouring faces compute exactly the same midpoint, as a + b equals b + a.
            // Roughening and smoothing rely on this, since they match corners by value.
            var (ab, bc, ca) = (Vector3.Normalize(a + b), Vector3.Normalize(b + c), Vector3.Normalize(c + a));
            return [new([a, ab, ca]), new([b, bc, ab]), new([c, ca, bc]), new([ab, bc, ca])];
        }
    }

    private static List<Face> Rod(Arguments arguments)
    {
        var (from, to, radius) = (arguments.Triple("from"), arguments.Triple("to"), arguments.Number("r"));
        var circle = Circle(arguments.Count("sides", 4));
        var tip = radius * arguments.Number("top", 1);
        var faces = Loft(
            [AtHeight(circle.Select(p => p * radius), 0), AtHeight(circle.Select(p => p * tip), Vector3.Distance(from, to))]);
        // Read from the right: the rod's y axis is laid onto z, then z is turned towards "to". The
        // end at "from" has radius r, the other r times top.
        var lie = Rotations.Look(to - from) * Rotations.Euler(90, 0, 0);
        return faces.ConvertAll(face => face.Moved(point => from + lie.Rotate(point)));
    }

    /// <summary>A track: a band around a side view, with u across it and v running along it.</summary>
    private static List<Face> Belt(Arguments arguments)
    {
        var outer = Anticlockwise(arguments.Pairs("profile", atLeast: 3));
        // Indexed in step with the outer outline below, so it must have a point for each outer
        // one.
        var inner = Inset(outer, arguments.Number("thickness"));
        var half = arguments.Number("width") / 2;
        Vector3[][] rings = [AtHeight(outer, -half), AtHeight(outer, half), AtHeight(inner, half), AtHeight(inner, -half)];
        float[] across = [0, 1, 0.8f, 0.2f];

        // A whole number of links, so that the pattern meets itself.
        float[] lengths = [.. outer.Select((point, i) => Vector2.Distance(point, outer[(i + 1) % outer.Length]))];
        // An outline 10 long with links of 0.3 has 33.3 links, rounded to 33, so v ends at exactly
        // 33. At least one link is kept.
        var linksPerUnit = MathF.Max(MathF.Round(lengths.Sum() / arguments.Number("link", 0.3f)), 1) / lengths.Sum();

        List<Face> faces = [];
        for (var i = 0; i < outer.Length; i++)
        {
            // The end comes from the running length and not from "next", which wraps to 0 on the
            // last edge, where v must go on to the full count.
            var (next, start, end) =
                ((i + 1) % outer.Length, lengths[..i].Sum() * linksPerUnit, lengths[..(i + 1)].Sum() * linksPerUnit);
            // Goes around the band's cross-section: outside, one edge, inside, other edge. The
            // last step joins ring 3 to ring 0.
            for (int a = 0, b = 1; a < rings.Length; a++, b = (a + 1) % rings.Length)
            {
                faces.Add(new Face(
                    [rings[a][i], rings[b][i], rings[b][next], rings[a][next]],
                    [new(across[a], start), new(across[b], start), new(across[b], end), new(across[a], end)])
                        .Transformed(Sideways));
            }
        }

        return faces;
    }

    private static List<Face> Polygon(Arguments arguments)
    {
        var corners = Array.ConvertAll(arguments.Rows("points", width: 3, atLeast: 3), row => new Vector3(row));
        // Surplus pairs are cut off. Without uv= the face has none, and ShapePainter projects the
        // texture instead.
        var uvs = arguments.Has("uv") ? arguments.Pairs("uv", atLeast: corners.Length)[..corners.Length] : null;
        var face = new Face(corners, uvs);
        return arguments.Flag("both") ? [face, face.Flipped()] : [face];
    }

    public static Bounds BoundsOf(List<Face> faces) => Bounds.Around([.. faces.SelectMany(face => face.Corners)]);

    /// <summary>An outline drawn upwards, scaled by top= and moved by shift= on the way.</summary>
    private static List<Face> Tapered(Arguments arguments, Vector2[] outline, float bottom, float top)
    {
        var (taper, shift) = (arguments.Pair("top", Vector2.One), arguments.Pair("shift", Vector2.Zero));
        return Loft([.. Bevelled(outline, bottom, top, arguments.Number("bevel", 0)).Select(layer =>
        {
            // Runs from 0 at the bottom to 1 at the top. With top= at 0.5, a layer halfway up is
            // scaled by 0.75 and gets half the shift.
            var share = Maths.InverseLerp(bottom, top, layer.Y);
            return AtHeight(
                layer.Outline.Select(point => point * Vector2.Lerp(Vector2.One, taper, share) + shift * share), layer.Y);
        })]);
    }

    /// <summary>
    /// Layers run from bottom to top. Heights 0 to 1 with a bevel of 0.1 give 0, 0.1, 0.9 and 1,
    /// the outer two inset.
    /// </summary>
    private static (Vector2[] Outline, float Y)[] Bevelled(Vector2[] outline, float bottom, float top, float bevel) => bevel > 0
        ? [(Inset(outline, bevel), bottom), (outline, bottom + bevel), (outline, top - bevel), (Inset(outline, bevel), top)]
        : [(outline, bottom), (outline, top)];
}
