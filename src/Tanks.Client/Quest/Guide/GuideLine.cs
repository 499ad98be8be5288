namespace Tanks.Client.Quest;

/// <summary>Guide steps that follow one another, and how far along them the player is.</summary>
internal sealed class GuideLine
{
    public List<NewGuideTableRecord> Steps { get; } = [];

    /// <summary>Null until the server has named a step of this line.</summary>
    public int? Position { get; private set; }

    /// <summary>Null without a position, and past the end.</summary>
    public NewGuideTableRecord? Current => Position < Steps.Count ? Steps[Position.Value] : null;

    /// <summary>A line that has its position keeps it: the server only ever repeats what we told it earlier.</summary>
    public void ResumeAt(uint guideID) =>
        Position ??= Steps.FindIndex(step => step.mGuideID == guideID) is >= 0 and var index ? index : null;

    /// <summary>False for a line that has no position to advance from.</summary>
    public bool Advance() => ++Position is not null;

    public void SkipToEnd() => Position = Steps.Count;

    public void LosePosition() => Position = null;
}
