namespace Tanks.Client.World;

/// <summary>The states and funnel steps of the role-data reports that the world makes to the platform.</summary>
internal static class RoleReport
{
    public const string Created = "createrole";
    public const string Entered = "enter";
    public const string LevelUp = "levelup";
    public const string Step = "converstep";

    public const string NoStep = "0";
    public const string StepCreateRoleShown = "8070";
    public const string StepMapEntered = "8076";
    public const string StepSecondLevel = "8078";
}
