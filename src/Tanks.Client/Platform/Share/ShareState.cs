namespace Tanks.Client.Platform;

/// <summary>How far a share or an authorisation has come.</summary>
public enum ShareState
{
    Begun,
    Success,
    Fail,
    Cancel,
}
