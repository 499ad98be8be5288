namespace Tanks.Client.Combat;

/// <summary>Where a direction arrow stands beside the stick, and by how many degrees it is turned.</summary>
public sealed record ArrowDirData(EArrowDir mArrowDirType, Vector3 mArrowPos, float mArrowAngleZ);
