namespace Tanks.Client.Combat;

/// <summary>The buff flags that the scripts keep on a tank. They show nothing.</summary>
public sealed class TankBuffState
{
    private readonly Dictionary<CharacterState, cBuffState> mBuffStateDic = [];

    public void AddBuffState(CharacterState _state)
    {
        if (!mBuffStateDic.TryGetValue(_state, out var entry)) mBuffStateDic[_state] = entry = cBuffState.Create(_state);
        entry.SetActive(true);
    }

    public void RemoveBuffState(CharacterState _state) => mBuffStateDic.GetValueOrDefault(_state)?.SetActive(false);

    public void ReleaseAllState()
    {
        foreach (var entry in mBuffStateDic.Values) entry.SetActive(false);
    }
}
