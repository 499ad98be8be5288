using System.Text.Json.Serialization;

namespace Tanks.ClientHost;

/// <summary>What a client shows at the end of an order: every tank that it knows of and the score of the battle.</summary>
/// <param name="Own">The player's own tank.</param>
/// <param name="Score">The top bar's figure for each camp, by camp; empty outside a battle.</param>
/// <param name="Errors">The first line of each error that the client has logged since the last report.</param>
public sealed record Outlook(uint Own, TankSeen[] Tanks, Dictionary<byte, string> Score, string[] Errors)
{
    public TankSeen Tank(uint id) => Array.Find(Tanks, tank => tank.Id == id) ?? throw new KeyNotFoundException($"No tank {id}.");
}

/// <summary>A tank as a client shows it. Positions are the server's: x to the east and y to the south.</summary>
public sealed record TankSeen(uint Id, byte Camp, float X, float Y, ulong Health, bool IsDestroyed)
{
    [JsonIgnore]
    public Vector2 Place => new(X, Y);
}
