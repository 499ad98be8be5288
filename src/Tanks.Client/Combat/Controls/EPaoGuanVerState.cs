namespace Tanks.Client.Combat;

/// <summary>Whether the gun stands at an end of its elevation.</summary>
public enum EPaoGuanVerState
{
    eVerState_NoneMax,
    eVerState_UpMax,
    eVerState_DownMax,
}
