/*
 * Adds yes-or-no, range and list rolls to Random.
 */
namespace Tanks.LocalServer;

/// <summary>The kinds of roll that battles make.</summary>
internal static class Dice
{
    /// <summary>
    /// NextSingle stays below 1, so 0 never succeeds and 1 always does.
    /// </summary>
    public static bool Chance(this Random random, float probability) => random.NextSingle() < probability;

    public static float Between(this Random random, float low, float high) => float.Lerp(low, high, random.NextSingle());

    /// <summary>
    /// An empty list throws, as Next(0) gives index 0.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
