using Tanks.Client.Data;
using Tanks.Client.Frame;
using Tanks.Client.Net;
using Tanks.Client.World;
using Tanks.Widgets;
using Xunit.Abstractions;

namespace Tanks.EndToEnd.Hud;

/// <summary>
/// The interface drawn with each image cut to the part of its picture that can show, and drawn whole, in the same frame: the
/// same picture for fewer pixels. Set TANKS_PICTURES to a folder to keep both.
/// </summary>
public sealed class HudOutlineTests(ITestOutputHelper output) : ServedWindowTest
{
    [Fact]
    public void The_garage_and_the_battle_look_the_same_with_their_images_cut_to_what_shows()
    {
        LogIntoGarage(ELanguageType.Lan_English);
        Window.Step(30);
        Compare("garage", leastSpared: 0.02f);

        NetSys.Instance.SendCmd(new stCreateCopyClientCmd { copyID = Battle.MapId, directInto = (byte)SceneMode.eSceneMode_Bloddy });
        Window.WaitUntil(() => MainSceneSys.Instance.PropIsFightRealStart);
        Window.Step(30);

        // The ping and the frame rate are measured on the real clock, and may change between the two pictures.
        foreach (var live in new[] { "UITankFight_Main/Connection", "UITankFight_Main/FrameRate" }) Scenes.Find(live)?.Active = false;
        Compare("battle", leastSpared: 0.08f);
        Assert.Empty(Window.Errors);
    }

    private void Compare(string scene, float leastSpared)
    {
        var (whole, wholeArea) = Draw(cut: false);
        var (cut, cutArea) = Draw(cut: true);
        TestWindow.KeepPicture(whole, $"outline-{scene}-whole");
        TestWindow.KeepPicture(cut, $"outline-{scene}-cut");

        // The places of the texture that a pixel samples are worked out from other triangles, so now and then one comes out a
        // level apart.
        var (differ, most) = (0, 0);
        for (var i = 0; i < whole.Pixels.Length; i++)
        {
            var (a, b) = (whole.Pixels[i], cut.Pixels[i]);
            var apart = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B));
            (differ, most) = (differ + (apart > 0 ? 1 : 0), Math.Max(most, apart));
        }
        output.WriteLine($"{scene}: the interface covers {wholeArea:F0} pixels whole and {cutArea:F0} cut; {differ} pixels differ, by up to {most}");
        Assert.InRange(most, 0, 1);
        Assert.InRange(differ, 0, whole.Pixels.Length / 10_000);
        Assert.InRange(cutArea, 0, wholeArea * (1 - leastSpared));
    }

    /// <summary>The screen and the area that the interface's triangles cover, in the same frame: the clock is not moved.</summary>
    private (Texture Picture, double Area) Draw(bool cut)
    {
        ImageWidget.DrawsOnlyWhatShows = cut;
        try
        {
            Window.Engine.Step();
            return (Texture.FromScreen(), Scenes.FindAll<UiRoot>().SelectMany(root => root.DrawCalls.ToArray()).Sum(Area));
        }
        finally
        {
            ImageWidget.DrawsOnlyWhatShows = true;
        }
    }

    /// <summary>The window pixels that a draw's triangles cover, at the screen's height of 720.</summary>
    internal static double Area(DrawCall call)
    {
        var points = call.Mesh.Positions;
        var indices = call.Mesh.Indices;
        var area = 0.0;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area * Screen.Height / 720;
    }
}
