namespace Tanks.Client.Fx;

// Picking, dragging and drawing the points of a position sub-layer's path.
public sealed partial class MX_FX_Editor
{
    // The values of seleEle.
    public const int PointElement = 0, HandAElement = 1, HandBElement = 2;

    private const float PickPixels = 20;
    private const float SmallestRate = 0.01f;
    private const float HandRadius = 0.03f;
    private const float PointRadius = 0.07f;

    /// <summary>The index of the selected point of the path.</summary>
    public int curveBindex { get; set; }

    /// <summary>The selected element of that point.</summary>
    public int seleEle { get; set; }

    /// <summary>Null when the host has emptied or shortened the path since the point was picked.</summary>
    private points? SelectedPoint => Curve?.CurveB.ElementAtOrDefault(curveBindex);

    /// <summary>Where the selected element is.</summary>
    public Vector3 movepoint() => (SelectedPoint, seleEle) switch
    {
        ({ } point, PointElement) => point.Point,
        ({ } point, HandAElement) => point.HandA,
        ({ } point, HandBElement) => point.HandB,
        _ => Vector3.Zero,
    };

    public void moveCurvefunction()
    {
        if (inmovax == NoHandle || SelectedPoint is not { } point) return;
        var step = -DragInWorld(UnitsPerPixel) * GrabbedAxes;
        switch (seleEle)
        {
            case PointElement:
                Shift(point, step);
                if (curveBindex == 0) inselectTS.OrNull()?.Position = point.Point;
                break;
            case HandAElement:
                point.HandA += step;
                point.HandB = 2 * point.Point - point.HandA;
                break;
            case HandBElement:
                point.HandB += step;
                point.HandA = 2 * point.Point - point.HandB;
                break;
        }
    }

    /// <summary>Selects the first point that has an element near the mouse, and its nearest element.</summary>
    public void selecub(Vector2 mouse)
    {
        for (int i = 0; i < Curve?.CurveB.Count; i++)
        {
            var candidate = Curve.CurveB[i];
            var (point, handA, handB) = (PixelsTo(candidate.Point), PixelsTo(candidate.HandA), PixelsTo(candidate.HandB));
            if (!(point < PickPixels || handA < PickPixels || handB < PickPixels)) continue;

            curveBindex = i;
            if (point < handA && point < handB) seleEle = PointElement;
            else if (handA < point && handA < handB) seleEle = HandAElement;
            else if (handB < point && handB < handA) seleEle = HandBElement;
            return;
        }

        float PixelsTo(Vector3 world) => Vector2.Distance(mouse, SceneCamera.WorldToScreen(world).AsVector2());
    }

    /// <summary>The path is white up to the stretch that leads to the selected point, and yellow from there.</summary>
    public void DrawCurveB()
    {
        rate = MathF.Max(rate, SmallestRate);
        var color = Color.White;
        for (int i = 0; i < Curve?.CurveB.Count; i++)
        {
            var point = Curve.CurveB[i];
            if (i == curveBindex)
            {
                DrawHand(point.HandA, point.Point, Color.Red);
                DrawHand(point.HandB, point.Point, Color.Blue);
                color = Color.Yellow;
            }
            if (i > 0) DrawStretch(Curve.CurveB[i - 1], point, color);
        }
    }

    private static void Shift(points point, Vector3 offset) =>
        (point.Point, point.HandA, point.HandB) = (point.Point + offset, point.HandA + offset, point.HandB + offset);

    private static void DrawHand(Vector3 hand, Vector3 point, Color color)
    {
        DebugLines.Line(hand, point, color);
        DebugLines.Sphere(hand, HandRadius, color);
    }

    private static void DrawStretch(points from, points to, Color color)
    {
        var pen = from.Point;
        for (float t = rate; t < 1; t += rate)
        {
            var (behind, ahead) = from.TangentTowards(to, t);
            var next = Vector3.Lerp(behind, ahead, t);
            DebugLines.Line(pen, next, color);
            pen = next;
        }
        DebugLines.Line(pen, to.Point, color);
        DebugLines.Sphere(to.Point, PointRadius, color);
    }
}
