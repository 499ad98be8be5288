namespace Tanks.Client.Combat;

/// <summary>One flag of a <see cref="TankBuffState"/>.</summary>
public sealed class cBuffState
{
    public CharacterState state;
    public BuffBase? buffBase;

    private bool isExist;

    public static cBuffState Create(CharacterState _state)
    {
        var entry = new cBuffState { state = _state };
        entry.Init();
        return entry;
    }

    public void Init()
    {
        buffBase = CTableManagerSys.GetBuffBase((uint)state);
        if (buffBase == null) LoggerHelper.Error("读取buff ID 有误 ：" + (int)state);
    }

    public bool IsExist() => isExist;

    public void SetActive(bool _show) => isExist = _show;

    // A flag has no look of its own.
    public void Show() { }

    public void Hide() { }
}
