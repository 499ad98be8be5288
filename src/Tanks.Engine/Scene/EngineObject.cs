using System.Diagnostics.CodeAnalysis;

namespace Tanks.Engine;

/// <summary>Something the engine can destroy while others still hold a reference to it.</summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys the object when the frame ends. Safe inside any callback, and more than once.</summary>
    public void Destroy() => EngineLoop.DestroyAfter(this, 0);

    /// <summary>Destroys the object at the end of the first frame after the delay.</summary>
    public void Destroy(float delaySeconds) => EngineLoop.DestroyAfter(this, delaySeconds);

    public abstract void DestroyNow();
}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for an object that has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? self) => self is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed object, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? self) where T : EngineObject => self.IsAlive() ? self : null;
}
