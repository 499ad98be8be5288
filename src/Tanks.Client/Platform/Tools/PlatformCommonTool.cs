namespace Tanks.Client.Platform;

/// <summary>The tool of a device on mains power.</summary>
public sealed class PlatformCommonTool : PlatformBaseTool
{
    private const int FullBattery = 100;

    public override int GetBatterValue() => FullBattery;
}
