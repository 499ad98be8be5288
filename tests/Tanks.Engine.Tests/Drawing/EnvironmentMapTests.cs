using System.Text;

namespace Tanks.Engine.Tests;

public sealed class EnvironmentMapTests
{
    private static readonly Vector3 Sky = new(0.2f, 0.5f, 0.9f), Ground = new(0.5f, 0.4f, 0.3f), Across = new(0.8f, 0.8f, 0.8f);

    [Theory]
    [InlineData(5)] // too narrow to be run-coded
    [InlineData(300)] // in more than one run of each channel
    public void A_radiance_picture_reads_back_as_it_was_written(int width)
    {
        var rows = Enumerable.Range(0, width * 3).Select(i => new Vector3(i % 7 * 0.3f, i % 5 * 2.5f, i % 3 == 0 ? 0 : 0.01f)).ToArray();
        var (readWidth, readHeight, read) = RadiancePicture.Read(RadiancePicture.Write(width, 3, rows));
        Assert.Equal((width, 3), (readWidth, readHeight));
        for (var i = 0; i < rows.Length; i++) Near.Equal(rows[i], read[i], rows[i].Length() / 64 + 1e-6f);
    }

    [Fact]
    public void A_radiance_picture_with_runs_is_read_and_a_broken_one_is_refused()
    {
        // One row of eight: red in a run, green and blue as they come, the exponent in a run.
        var header = "#?RADIANCE\nFORMAT=32-bit_rle_rgbe\n\n-Y 1 +X 8\n"u8.ToArray();
        byte[] row = [2, 2, 0, 8, 128 + 8, 128, 8, 1, 2, 3, 4, 5, 6, 7, 8, 128 + 8, 0, 128 + 8, 129];
        var (_, _, read) = RadiancePicture.Read([.. header, .. row]);
        Near.Equal(new Vector3(128.5f, 8.5f, 0.5f) / 128, read[7]);

        byte[][] broken =
        [
            [.. "P6\n"u8],
            [.. header[..^3]],
            [.. header, .. row[..^2]],
            [.. header, .. row[..4], 128 + 9, .. row[5..]],
            [.. Encoding.ASCII.GetBytes("#?RADIANCE\n\n-Y 100000 +X 100000\n")],
            [.. Encoding.ASCII.GetBytes("#?RADIANCE\nFORMAT=32-bit_rle_xyze\n\n-Y 1 +X 1\n"), 1, 1, 1, 128],
        ];
        Assert.All(broken, bytes => Assert.Throws<InvalidDataException>(() => RadiancePicture.Read(bytes)));
    }

    [Fact]
    public void A_cube_map_is_folded_into_the_mirror_ball_that_the_shaders_read()
    {
        var cube = RadiancePicture.Write(6 * 8, 8, EnvironmentMap.Cube(8, Seen));
        var package = AssetPackage.FromFiles(("Misc/EvnBall/Default.cubemap", cube), ("Misc/EvnBall/map.hdr", cube));
        var ball = package.Load<Texture>("evnball/default.cubemap")!;
        Assert.Equal((16, 16), (ball.Width, ball.Height));

        // Half way to its rim, a ball mirrors the sky above and the ground below; at its middle, what is behind the eye.
        Near.Equal(Sky, Rgb(ball.GetPixel(8, 13)), 0.01f);
        Near.Equal(Ground, Rgb(ball.GetPixel(8, 2)), 0.01f);
        Near.Equal(Across, Rgb(ball.GetPixel(8, 8)), 0.01f);
        Assert.Equal((48, 8), (package.Load<Texture>("map.hdr")!.Width, package.Load<Texture>("map.hdr")!.Height));
    }

    private static Vector3 Seen(Vector3 direction) => direction.Y > 0.7f ? Sky : direction.Y < -0.7f ? Ground : Across;

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
