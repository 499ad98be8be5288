namespace Tanks.Desktop;

/// <summary>The sky's tiling sheet of cloud: its thickness in red, and in green how bright it is seen from below.</summary>
internal static class CloudTexture
{
    private const int Side = 256;
    private const int Cells = 6;
    private const int Octaves = 5;

    public static Texture Create()
    {
        var texture = new Texture(Side, Side) { Name = "Clouds", Repeat = true };
        var noise = new Noise(seed: 7, period: Cells);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var thickness = 0.5f + 0.62f * noise.Fractal(new Vector2(x, y) * Cells / Side, Octaves);
                texture.SetPixel(x, y, new Color(thickness, Maths.InverseLerp(0.95f, 0.6f, thickness), 0));
            }
        }

        return texture;
    }
}
