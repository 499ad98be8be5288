namespace Tanks.Client.Fx;

/// <summary>Which cache a clip is kept in.</summary>
public enum ESoundType
{
    EST_None = 0,
    EST_Background = 1,
    EST_SFX = 2,
    EST_Tank = 3,
}
