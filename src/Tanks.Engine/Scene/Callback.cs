namespace Tanks.Engine;

/// <summary>The parameterless callbacks of a <see cref="Component"/>.</summary>
internal enum Callback
{
    Awake,
    Enable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    ParentChanged,
}
