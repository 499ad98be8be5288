namespace Tanks.LocalServer;

/// <summary>A player, as far as it is kept between runs.</summary>
internal sealed class Account
{
    /// <summary>The progress word of someone who has been through every guide.</summary>
    public const uint GuideDone = 0x4E2032FF;

    public required uint Id { get; init; }

    public required string Name { get; init; }

    /// <summary>Null until the role has been created.</summary>
    public string? RoleName { get; set; }

    public uint GuideWord { get; set; }

    /// <summary>The quests that have been taken, by id.</summary>
    public Dictionary<ushort, QuestProgress> Quests { get; init; } = [];

    /// <summary>The upper half of the word is the step of the main line.</summary>
    public bool HasFinishedTutorial() => GuideWord >> 16 == GuideDone >> 16;
}
