namespace Tanks.Engine;

/// <summary>The points of a frame at which a service that is not a component can take its turn.</summary>
public enum FramePhase
{
    /// <summary>After the frame's touches and keys are known, before the fixed steps.</summary>
    Input,

    /// <summary>After the late updates.</summary>
    BeforeDraw,

    /// <summary>After the cameras have been drawn, before the end-of-frame tasks.</summary>
    AfterDraw,
}
