using System.Collections;

namespace Tanks.Client.World;

/// <summary>How a scene object breaks. Times are seconds after the touch.</summary>
public abstract class SceneObjTriggerBase : Component
{
    public float DelayShowTime;
    public float DeleteDelayTime;

    /// <summary>The effect shown at the object; 0 for none.</summary>
    public int TargetEffectID;

    /// <summary>A reminder for the map's author.</summary>
    public string TargetEffectName = "";

    private bool mIsTriggerEffectEnd;

    public abstract ESceneObjTriggerType GetTriggerType();

    /// <summary>Plays the break, once.</summary>
    public void TriggerObjRealEffect()
    {
        if (mIsTriggerEffectEnd) return;
        mIsTriggerEffectEnd = true;
        if (TargetEffectID != 0) StartTask(ShowEffect());
        Break();
    }

    /// <summary>Jumps to the broken state, without the effect.</summary>
    public abstract void EndRealEffect();

    public virtual void CancelTriggerEffect() { }

    protected abstract void Break();

    private IEnumerator ShowEffect()
    {
        if (DelayShowTime > 0) yield return Wait.Seconds(DelayShowTime);
        EffectSystem.Instance.CreateNewEffect((uint)TargetEffectID, Node.Position, null);
    }
}
