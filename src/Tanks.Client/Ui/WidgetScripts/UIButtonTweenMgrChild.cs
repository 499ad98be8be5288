namespace Tanks.Client.Ui;

/// <summary>A button of the bar on its parent node.</summary>
public sealed class UIButtonTweenMgrChild : PointerHandler
{
    private UIButtonTweenMgr? mTweenMgr;

    public override void OnClick()
    {
        if (Enabled) mTweenMgr.OrNull()?.PlayTweenByTran(Node, playSound: true);
    }

    protected override void Start() => mTweenMgr = Node.Parent?.Get<UIButtonTweenMgr>();
}
