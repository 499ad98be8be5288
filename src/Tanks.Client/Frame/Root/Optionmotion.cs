namespace Tanks.Client.Frame;

/// <summary>Sits beside an animator, and leaves a state that plays backwards once it has run past its start.</summary>
public sealed class Optionmotion : Component
{
    private const float FadeShare = 0.1f;
    private const float StartShare = 0.01f;

    /// <summary>The state to watch.</summary>
    public string State = "";

    /// <summary>The state to go on to.</summary>
    public string Jumpstate = "";

    protected override void Update()
    {
        if (Node.Get<Animator>() is not { } animator || animator.FindState(State) is not { } state) return;
        if (animator.CurrentState(state.Layer) == State && animator.NormalizedTime(state.Layer) < 0)
            animator.CrossFade(Jumpstate, FadeShare * state.Duration, StartShare);
    }
}
