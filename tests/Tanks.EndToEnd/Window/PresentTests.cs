using Tanks.Desktop;

namespace Tanks.EndToEnd;

/// <summary>The picture of a frame, shown only as the next one comes to draw on the screen.</summary>
public class PresentTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_shown_late_is_the_whole_of_its_own_frame(bool showsLastPictureLate)
    {
        using var window = new TestWindow();
        new SceneObject { EulerAngles = new Vector3(40, 30, 0) }.Add<Daylight>().Colors.Clouds = 0;
        var eye = new SceneObject { Position = new Vector3(0, 2, 0) }.Add<Camera>();
        new SceneObject { Position = new Vector3(0, 0, 8), EulerAngles = new Vector3(90, 0, 0), LocalScale = new Vector3(12) }
            .Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material("World/Lit") { Color = Color.Gray } });
        new SceneObject { Position = new Vector3(1, 1, 6), LocalScale = new Vector3(1.5f) }
            .Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material("World/Lit") { Color = Color.White } });

        // A camera that draws into a picture that a plate in sight shows is drawn before the last picture is shown: only its
        // clear, as what it sees through the shadows would move by a few pixels from frame to frame.
        var view = new RenderTexture(128, 128);
        var behind = new SceneObject { Position = new Vector3(0, 5, -5) }.Add<Camera>();
        (behind.Target, behind.Clear, behind.Background, behind.Mask) = (view, CameraClear.Color, new Color(0.8f, 0.1f, 0.1f, 1), 0);
        new SceneObject { Position = new Vector3(-2, 2, 7), LocalScale = new Vector3(2) }
            .Add(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material("Unlit/Opaque") { MainTexture = view } });

        // The view turns to and fro, a frame each way: shown at once, and then each picture only as the next frame draws.
        Pixel[][] Shown(bool late) => Enumerable.Range(0, 6).Select(frame =>
        {
            eye.Node.EulerAngles = frame % 2 == 0 ? new Vector3(10, 0, 0) : new Vector3(-5, 60, 0);
            window.Step(showLate: late);
            return window.Display.Look().Pixels.ToArray();
        }).ToArray();

        GlRenderer.ShowsLastPictureLate = showsLastPictureLate;
        try
        {
            var atOnce = Shown(late: false);
            var late = Shown(late: true);

            (Pixel[] Ahead, Pixel[] Aside) drawn = (atOnce[4], atOnce[5]);
            Assert.Equal(atOnce[2], drawn.Ahead);
            Assert.Equal(atOnce[3], drawn.Aside);
            var differing = drawn.Ahead.Zip(drawn.Aside).Count(pair => pair.First != pair.Second);
            Assert.True(differing > drawn.Ahead.Length / 4, $"the two views differ in {differing} pixels");
            Assert.Equal(drawn.Aside, late[0]); // the last shown at once
            for (var frame = 1; frame < late.Length; frame++) Assert.Equal(frame % 2 == 1 ? drawn.Ahead : drawn.Aside, late[frame]);
        }
        finally
        {
            GlRenderer.ShowsLastPictureLate = true;
        }

        Assert.Empty(window.Errors);
    }
}
