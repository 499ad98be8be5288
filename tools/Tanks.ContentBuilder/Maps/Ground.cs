/*
 * Builds its triangles once, in the constructor, and then answers which one lies at a point.
 * AddGrid fills Inner and hands its four sides to AddRings, which lays rings around them into
 * Backdrop until the horizon is reached; only then can the triangles be sorted into buckets for
 * FacetAt. Each ring reuses the corners of the one before, so neighbours meet without a crack.
 */
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>A terrain as triangles: an irregular grid over its area, and rings of ever larger ones out to the horizon.</summary>
internal sealed class Ground
{
    /// <summary>How far a corner may stray from its place in the grid, as a share of the spacing.</summary>
    private const float Jitter = 0.22f;

    /// <summary>
    /// Each ring is this many times as wide as the last: cells of 10 lead to rings of 12.2 and then
    /// about 14.9.
    /// </summary>
    private const float RingGrowth = 1.22f;
    private const float BucketSize = 8;

    private readonly TerrainRecipe _recipe;
    private readonly ILookup<(int, int), GroundTriangle> _buckets;

    public Ground(TerrainRecipe recipe)
    {
        _recipe = recipe;
        AddRings(AddGrid());
        _buckets = Inner.Concat(Backdrop).SelectMany(BucketsUnder, (facet, bucket) => (facet, bucket))
            .ToLookup(entry => entry.bucket, entry => entry.facet);
    }

    /// <summary>What covers the area.</summary>
    public List<GroundTriangle> Inner { get; } = [];

    public List<GroundTriangle> Backdrop { get; } = [];

    /// <summary>Null beyond the horizon.</summary>
    public GroundTriangle? FacetAt(Vector2 point) =>
        _buckets[BucketOf(point)].Where(facet => facet.Covers(point)).Cast<GroundTriangle?>().FirstOrDefault();

    /// <summary>
    /// Floor puts -3 in bucket -1 and 3 in bucket 0; a bare cast would round both to 0.
    /// </summary>
    private static (int X, int Z) BucketOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / BucketSize), (int)MathF.Floor(point.Y / BucketSize));

    private static IEnumerable<(int, int)> BucketsUnder(GroundTriangle facet)
    {
        // The box may take in buckets that the triangle itself does not reach, which is why
        // FacetAt still asks Covers. A box from x = 5 to 17 spans buckets 0 to 2.
        var bounds = Bounds.Around([facet.A, facet.B, facet.C]);
        var (first, last) = (BucketOf(GroundTriangle.Plan(bounds.Min)), BucketOf(GroundTriangle.Plan(bounds.Max)));
        return from x in Enumerable.Range(first.X, last.X - first.X + 1)
               from z in Enumerable.Range(first.Z, last.Z - first.Z + 1)
               select (x, z);
    }

    /// <returns>The grid's four sides, anticlockwise; each includes both of its corners.</returns>
    private Vector3[][] AddGrid()
    {
        var area = _recipe.Area;
        // Cells stretch to fit the area: 103 units at a cell of 10 give 10 columns of 10.3.
        var (columns, rows) = ((int)MathF.Round(area.Width / _recipe.Cell), (int)MathF.Round(area.Height / _recipe.Cell));
        var grid = new Vector3[columns + 1, rows + 1];
        for (var x = 0; x <= columns; x++)
        {
            for (var z = 0; z <= rows; z++)
            {
                // Corners on the border are not moved, which keeps the sides of the area straight.
                var onBorder = x == 0 || z == 0 || x == columns || z == rows;
                grid[x, z] =
                    Corner(area.Min + area.Size * new Vector2(x, z) / new Vector2(columns, rows), onBorder ? 0 : _recipe.Cell);
                if (x > 0 && z > 0) AddCell(grid[x - 1, z - 1], grid[x - 1, z], grid[x, z], grid[x, z - 1]);
            }
        }

        return
        [
            [.. Enumerable.Range(0, columns + 1).Select(x => grid[x, 0])],
            [.. Enumerable.Range(0, rows + 1).Select(z => grid[columns, z])],
            [.. Enumerable.Range(0, columns + 1).Select(x => grid[columns - x, rows])],
            [.. Enumerable.Range(0, rows + 1).Select(z => grid[0, rows - z])],
        ];
    }

    private void AddCell(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        // Cuts along the shorter diagonal, which avoids thin slivers. Either way the triangles
        // turn in the same direction.
        if (Vector3.DistanceSquared(a, c) < Vector3.DistanceSquared(b, d)) Inner.AddRange(new(a, b, c), new(a, c, d));
        else Inner.AddRange(new(a, b, d), new(b, c, d));
    }

    private void AddRings(Vector3[][] inner)
    {
        for (float reach = 0, spacing = _recipe.Cell; reach < _recipe.Horizon;)
        {
            spacing *= RingGrowth;
            reach += spacing;
            var (min, max) = (_recipe.Area.Min - new Vector2(reach), _recipe.Area.Max + new Vector2(reach));
            // In the order of AddGrid's sides, so that Zip pairs each side with the one beyond it;
            // min comes again to close the loop.
            Vector2[] corners = [min, new(max.X, min.Y), max, new(min.X, max.Y), min];
            Vector3[][] outer = [.. corners.Zip(corners[1..], (from, to) => Side(from, to, spacing))];
            foreach (var (near, far) in inner.Zip(outer)) Stitch(near, far);
            inner = outer;
        }
    }

    private Vector3[] Side(Vector2 from, Vector2 to, float spacing)
    {
        var steps = (int)MathF.Round(Vector2.Distance(from, to) / spacing);
        // The ends stay unmoved, so that two sides share their corner exactly. A side is at least
        // two spacings long, as the ring reaches one or more beyond the area at both ends, so the
        // count stays positive.
        var between = Enumerable.Range(1, steps - 1).Select(i => Corner(Vector2.Lerp(from, to, i / (float)steps), spacing));
        return [Corner(from, 0), .. between, Corner(to, 0)];
    }

    /// <summary>Joins two rows of corners, each time across the shorter gap.</summary>
    private void Stitch(Vector3[] near, Vector3[] far)
    {
        for (int n = 0, f = 0; n < near.Length - 1 || f < far.Length - 1;)
        {
            // A row at its end cannot advance, so the other must. Each step adds one triangle:
            // rows of 11 and 10 corners give 10 + 9 = 19.
            var advanceNear = f == far.Length - 1 || (n < near.Length - 1 && Gap(n + 1, f) < Gap(n, f + 1));
            Backdrop.Add(new GroundTriangle(far[f], near[n], advanceNear ? near[++n] : far[++f]));
        }

        float Gap(int n, int f) => GroundTriangle.Plan(near[n] - far[f]).Length();
    }

    private Vector3 Corner(Vector2 place, float spacing)
    {
        var (noise, x, z) = (new Noise(_recipe.Seed), (int)(place.X * 4), (int)(place.Y * 4));
        // The shift depends only on seed, place and spacing, so it comes out the same in each
        // build. The height is read after it, which keeps the corner on the terrain.
        place += new Vector2(noise.AtCorner(x, z), noise.AtCorner(x + 1, z)) * spacing * Jitter;
        return new Vector3(place.X, _recipe.HeightAt(place), place.Y);
    }
}
