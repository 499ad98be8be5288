using Tanks.Desktop;

namespace Tanks.EndToEnd;

/// <summary>The screen's depth, kept from one frame to the next rather than cleared.</summary>
public class KeptDepthTests
{
    /// <summary>
    /// A plate near the eye shows in one frame, none in the next, where the sky lies, and in the one after a wall far behind the
    /// plate's place: a depth left from two frames before would hide the wall. A mark lies flat on the ground, which only its
    /// offset keeps in sight, in either half of the depth's range. A camera drawn over the view in one frame clears the depth
    /// again for a plate of its own, and the frame after it then clears the depth too. With a pass on its picture (as a destroyed
    /// tank's grey screen), the camera draws into the pass's input, whose depth the camera over the screen does not touch.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_depth_shows_every_frame_as_one_cleared_does(bool greyed)
    {
        using var window = new TestWindow();
        new SceneObject { EulerAngles = new Vector3(40, 30, 0) }.Add<Daylight>().Colors.Clouds = 0;
        const int OverLayer = 5;
        var eye = new SceneObject { Position = new Vector3(0, 2, 0), EulerAngles = new Vector3(8, 0, 0) }.Add<Camera>();
        eye.Mask = ~(1 << OverLayer);
        if (greyed) eye.Node.Add(new SaturationPass { Saturation = 0.3f });
        var over = new SceneObject { Position = new Vector3(0, 2, 0), EulerAngles = new Vector3(8, 0, 0) }.Add<Camera>();
        (over.Depth, over.Clear, over.Mask) = (1, CameraClear.Depth, 1 << OverLayer);
        var ground = new Vector3(90, 0, 0);
        new SceneObject { Position = new Vector3(0, 0, 8), EulerAngles = ground, LocalScale = new Vector3(12) }
            .Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material("World/Lit") { Color = Color.Gray } });
        var mark = new Material("Unlit/Mark") { Color = Color.Black.WithAlpha(0.5f) };
        new SceneObject { Position = new Vector3(0.5f, 0, 6), EulerAngles = ground, LocalScale = new Vector3(3) }
            .Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = mark });
        MeshRenderer Plate(Vector3 position, float size, Color color) =>
            new SceneObject { Position = position, LocalScale = new Vector3(size) }
                .Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material("Unlit/Opaque") { Color = color } });
        var near = Plate(new Vector3(0, 2.6f, 4), 1.5f, Color.White);
        var far = Plate(new Vector3(0, 6, 24), 9, new Color(0.8f, 0.1f, 0.1f, 1));
        Plate(new Vector3(-1.5f, 1.5f, 5), 1, new Color(0.1f, 0.2f, 0.9f, 1)).Node.Layer = OverLayer;

        Pixel[][] Drawn(bool keeps)
        {
            GlRenderer.KeepsDepth = keeps;
            return Enumerable.Range(0, 7).Select(frame =>
            {
                (near.Enabled, far.Enabled, over.Enabled) = (frame % 3 == 0, frame % 3 == 2, frame == 3);
                window.Step();
                return window.Display.Look().Pixels.ToArray();
            }).ToArray();
        }

        try
        {
            var cleared = Drawn(keeps: false);
            var keptBefore = DrawCounts.DepthsKept;
            var kept = Drawn(keeps: true);
            // All but the first, which follows frames cleared, and on the screen the one after the camera over.
            Assert.Equal(greyed ? 6 : 5, DrawCounts.DepthsKept - keptBefore);
            static int Differing(Pixel[] one, Pixel[] other) => one.Zip(other).Count(pair => pair.First != pair.Second);
            Assert.True(Differing(cleared[1], cleared[2]) > 5000, "the wall shows where the plate was");
            Assert.True(Differing(cleared[1], cleared[0]) > 2000, "the plate shows");
            Assert.True(Differing(cleared[0], cleared[3]) > 2000, "the camera over the view shows its plate");
            for (var frame = 0; frame < kept.Length; frame++)
            {
                var differing = Differing(cleared[frame], kept[frame]);
                Assert.True(differing == 0, $"{differing} pixels of frame {frame} differ from the frame with its depth cleared");
            }
        }
        finally
        {
            GlRenderer.KeepsDepth = true;
        }

        Assert.Empty(window.Errors);
    }
}
