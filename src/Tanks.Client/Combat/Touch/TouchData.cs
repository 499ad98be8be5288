namespace Tanks.Client.Combat;

/// <summary>The one finger that a stick or a pad follows.</summary>
public sealed class TouchData
{
    /// <summary>Only this many of the current touches are searched for the finger.</summary>
    public const int MaxFingerNum = 2;

    public const int InValidTouchID = -100;

    /// <summary>The finger as it was last seen.</summary>
    public Touch PropTouch { get; set; }

    /// <summary>The finger is down.</summary>
    public bool PropUsing { get; set; }

    public int PropCurFingerID { get; set; } = InValidTouchID;

    /// <summary>When the press was first handled; 0 until then.</summary>
    public float PropPressTime { get; set; }

    public void ResetData() => (PropCurFingerID, PropUsing, PropPressTime) = (InValidTouchID, false, 0);

    /// <summary>A cancelled touch ends like a lifted one, or the tank would drive on.</summary>
    public void UpdateTouchState()
    {
        if (PropTouch.Phase == TouchPhase.Began) PropUsing = true;
        else if (PropTouch.Phase is TouchPhase.Ended or TouchPhase.Canceled) ResetData();
    }

    /// <summary>Takes this frame's state of the finger. False if it is not among the touches.</summary>
    public bool Follow()
    {
        foreach (var touch in Input.Touches[..Math.Min(Input.TouchCount, MaxFingerNum)])
        {
            if (touch.FingerId != PropCurFingerID) continue;
            PropTouch = touch;
            UpdateTouchState();
            return true;
        }
        return false;
    }
}
