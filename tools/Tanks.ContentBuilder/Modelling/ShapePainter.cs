/*
 * Turns the faces of a shape into coloured, textured triangles in the pen's mesh. The constructor
 * changes the faces in a fixed order: roughen, stand on the origin, measure LocalBounds, then
 * place them with the pen's transform. Paint works on the placed faces, so its heights, normals
 * and texture positions are those of the mesh and not of the shape. It needs a pen that has a
 * mesh, while LocalBounds can be read without painting.
 */
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>Applies the settings that all shapes share, and puts the result into the pen's mesh.</summary>
internal sealed class ShapePainter
{
    /// <summary>The cosine of the widest angle between faces that "smooth" rounds off.</summary>
    private const float Crease = 0.45f;

    private readonly Pen _pen;
    private readonly List<Face> _faces;
    private readonly Color? _tip;
    private readonly (Color Color, float Above)? _cap;
    private readonly float _vary;
    private readonly float _tile;
    private readonly bool _smooth;

    public ShapePainter(List<Face> faces, Arguments arguments, Pen pen)
    {
        // Roughening comes before standing, because it can move the lowest corner, from which
        // StandOnOrigin measures.
        if (arguments.Has("rough")) faces = Roughen(faces, arguments.Triple("rough"), pen.Scope.Random);
        if (arguments.Flag("stand")) faces = StandOnOrigin(faces);
        (LocalBounds, _pen) = (Shapes.BoundsOf(faces), pen);
        _faces = faces.ConvertAll(face => face.Transformed(pen.Transform));
        _tip = arguments.Has("tip") ? arguments.Color("tip") : null;
        _cap = arguments.Has("cap") ? (arguments.Color("cap"), arguments.Number("above")) : null;
        (_vary, _tile, _smooth) = (arguments.Number("vary", 0), arguments.Number("tile", 0), arguments.Flag("smooth"));
    }

    /// <summary>The box around the shape, before the pen places it.</summary>
    public Bounds LocalBounds { get; }

    public void Paint()
    {
        var mesh = _pen.Mesh ?? throw new FormatException("a shape belongs inside a mesh, or something placed on a map");
        var bounds = Shapes.BoundsOf(_faces);
        foreach (var face in _faces)
        {
            // A cap colours a whole face, judged by the average height of its corners. Other faces
            // fade from the pen's colour at the bottom to the tip's at the top; without a tip both
            // ends are equal.
            var (foot, tip) = _cap is var (cap, above) && HeightShare(face.Corners.Average(corner => corner.Y)) > above
                ? (cap, cap)
                : (_pen.Color, _tip ?? _pen.Color);
            var normal = face.AreaNormal.Normalized();
            // One factor serves the whole face: vary=0.1 gives 0.9 to just under 1.1. Alpha is put
            // back afterwards, so only the colour varies.
            var brightness = _vary == 0 ? 1 : 1 + _vary * (_pen.Scope.Random.NextSingle() * 2 - 1);
            foreach (var triangle in face.Triangles()) mesh.Add(Corner(triangle, 0), Corner(triangle, 1), Corner(triangle, 2));

            MeshBuilder.Vertex Corner(Face triangle, int index)
            {
                var point = triangle.Corners[index];
                var color = Color.Lerp(foot, tip, HeightShare(point.Y));
                return new MeshBuilder.Vertex(
                    point, _smooth ? RoundedNormal(point, normal) : normal, (color * brightness).WithAlpha(color.A),
                    triangle.Uvs?[index] ?? Project(point, normal));
            }
        }

        float HeightShare(float y) => Maths.InverseLerp(bounds.Min.Y, bounds.Max.Y, y);
    }

    /// <summary>Moves every corner by chance; the faces that share it stay joined.</summary>
    private static List<Face> Roughen(List<Face> faces, Vector3 reach, Random random)
    {
        // Keyed by position, so equal corners get one shared offset, between -reach and +reach on
        // each axis.
        var moved = faces.SelectMany(face => face.Corners).Distinct().ToDictionary(
            corner => corner,
            corner => corner + reach
                * (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One));
        // Faces are split into triangles first, since four corners that move separately need not
        // stay in one plane.
        return [.. faces.SelectMany(face => face.Triangles()).Select(face => face.Moved(corner => moved[corner]))];
    }

    /// <summary>Lifts the shape onto the origin and drops its underside, which nobody will see.</summary>
    private static List<Face> StandOnOrigin(List<Face> faces)
    {
        // A box from y = -1 to 1 ends up from 0 to 2. A face is dropped only if all its corners
        // lie exactly at the lowest height.
        var floor = Shapes.BoundsOf(faces).Min.Y;
        return [.. faces.Where(face => face.Corners.Any(corner => corner.Y > floor))
            .Select(face => face.Moved(corner => corner with { Y = corner.Y - floor }))];
    }

    /// <summary>
    /// Adds the unit normals of the faces that have a corner at exactly this point and turn less
    /// than about 63 degrees from this one. A box keeps its sharp edges, as its sides have a dot
    /// product of 0.
    /// </summary>
    private Vector3 RoundedNormal(Vector3 point, Vector3 own) => _faces
        .Where(face => face.Corners.Contains(point)).Select(face => face.AreaNormal.Normalized())
        .Where(normal => Vector3.Dot(normal, own) > Crease).Aggregate(Vector3.Zero, Vector3.Add).Normalized();

    /// <summary>Lays the texture on from the side that the face looks at most.</summary>
    private Vector2 Project(Vector3 point, Vector3 normal)
    {
        if (_tile == 0) return default;
        var facing = Vector3.Abs(normal);
        // Ties go to y first, then to z. With tile=2, the point (3, 0, 1) on a face that looks up
        // gets (1.5, 0.5).
        var flat = facing.Y >= MathF.Max(facing.X, facing.Z) ? new Vector2(point.X, point.Z)
            : facing.X > facing.Z ? new Vector2(point.Z, point.Y)
            : new Vector2(point.X, point.Y);
        return flat / _tile;
    }
}
