namespace Tanks.Engine;

/// <summary>How a sound gets quieter between its source's least and greatest distance.</summary>
public enum AudioRolloff
{
    /// <summary>Half as loud at twice the distance; never quite silent.</summary>
    Inverse,

    /// <summary>Evenly down to silence.</summary>
    Linear,
}
