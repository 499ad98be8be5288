namespace Tanks.Client.World;

/// <summary>
/// Converts between hull headings (hundredths of a degree, clockwise from world +z) and the eight-way codes of the
/// map plane, which start at map +y (world -z) and run the other way round.
/// </summary>
internal static class HullHeading
{
    private const int Sector = 4500;

    public static int FromDir8(int code) => Mirror(code) * Sector;

    public static int ToDir8(int heading) => Mirror((heading + Sector / 2) / Sector % 8);

    private static int Mirror(int sector) => (12 - sector) % 8;
}
