namespace Tanks.Client.Ui;

/// <summary>Points an arrow at each tank that hits the player, and floats the changes of the player's health.</summary>
public sealed class UITankFightUnderAttackSystem : ScreenSystem<UITankFightUnderAttackSystem, UITankFightUnderAttackCtrl>
{
    private const string cUIPerfabPath = "TankFight/UITankFight_UnderAttack";
    private const string cUIUnAttackPath = "TankFight/UI_UnderAttack";
    private const string cUIDamagePath = "TankFight/UISelfAttackTip";
    private const string cUIRepairPath = "TankFight/UISelfRepairTip";

    /// <summary>An arrow for each attacker so far, by actor id.</summary>
    private readonly Dictionary<uint, stHintInfo> mAttackInfoDic = [];

    private readonly HashSet<SceneObject> mFloatHpTextSet = [];
    private gsMainCharacter mMainCharacter = null!; // set while the screen is open

    protected override string TemplatePath => cUIPerfabPath;

    public override void SysUpdate()
    {
        foreach (var (_, arrow) in mAttackInfoDic)
        {
            if (arrow.mIsInUse) Aim(arrow);
        }
    }

    public void SetAttackInfo(gsCharacter attacker)
    {
        if (!IsOpen) return;
        if (!mAttackInfoDic.TryGetValue(attacker.GetID(), out var arrow))
        {
            var fade = InitUIObj<AlphaTween>(cUIUnAttackPath);
            AddItemToTheParent(fade.Node, View.WigetAttackDirTip.Node);
            mAttackInfoDic[attacker.GetID()] = arrow = new stHintInfo(attacker, fade);
            fade.selfFinishParameter = arrow;
            fade.onSelfFinish = faded => ((stHintInfo)faded!).SetInUse(false);
        }

        // A tank that has left the map and come back is a new actor under its old id.
        arrow.mAttackChar = attacker;
        arrow.SetInUse(true);
        Aim(arrow);
    }

    public void ClearAllAttInfo()
    {
        foreach (var arrow in mAttackInfoDic.Values) arrow.SetInUse(false);
    }

    /// <param name="changNum">Negative for damage, positive for a repair.</param>
    public void DealMainCharFloatHp(int changNum)
    {
        if (!IsOpen || changNum == 0) return;
        var number = InitUIObj<Label>(changNum > 0 ? cUIRepairPath : cUIDamagePath);
        AddItemToTheParent(number.Node, View.WigetDamageNumTip.Node);
        number.Text = changNum > 0 ? $"+{changNum}" : $"{changNum}";
        mFloatHpTextSet.Add(number.Node);
        if (number.Node.Get<AlphaTween>() is not { } fade) return;
        fade.selfFinishParameter = number.Node;
        fade.onSelfFinish = OnNumberFaded;
    }

    protected override void OnOpened(UITankFightUnderAttackCtrl view) =>
        mMainCharacter = MainSceneSys.Instance.GetMainCharacter();

    protected override void OnClosed()
    {
        mAttackInfoDic.Clear();
        foreach (var number in mFloatHpTextSet) number.DestroyNow();
        mFloatHpTextSet.Clear();
    }

    /// <summary>Turns the arrow as if the field were seen from above, with the camera looking up the screen.</summary>
    private void Aim(stHintInfo arrow)
    {
        if (arrow.mAttackChar.GetID() == gsObject.InvalidID)
        {
            arrow.SetInUse(false);
            return;
        }

        var toAttacker = (arrow.mAttackChar.GetInterface().GetAvatarPos() - mMainCharacter.GetInterface().GetAvatarPos()).Flat();
        var ahead = CameraSys.Instance.PropCamParentTF.Forward.Flat();
        arrow.mHintObj.Node.LocalEulerAngles = new Vector3(0, 0, CMathClient.GetDirAngle(toAttacker, ahead));
    }

    private void OnNumberFaded(object? parameter)
    {
        var number = (SceneObject)parameter!;
        mFloatHpTextSet.Remove(number);
        number.Destroy();
    }

    private sealed class stHintInfo(gsCharacter attacker, AlphaTween fade)
    {
        public gsCharacter mAttackChar = attacker;
        public readonly AlphaTween mHintObj = fade;

        public bool mIsInUse { get; private set; }

        public void SetInUse(bool isInUse)
        {
            mIsInUse = isInUse;
            mHintObj.Show(isInUse);
            if (isInUse) mHintObj.Restart();
        }
    }
}
