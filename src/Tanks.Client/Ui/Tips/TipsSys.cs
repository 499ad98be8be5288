namespace Tanks.Client.Ui;

/// <summary>Shows the tooltip of a skill button beside it, one at a time.</summary>
public sealed class TipsSys : ScreenSystem<TipsSys, TipsCtrl>
{
    private const string cUIPerfabPath = "Tips/Tips";
    private const string mUIMapSkillTipPath = "Tips/UISkillTip";
    private const string mUILabelSkillTipPath = "Tips/UILabelTip";

    /// <summary>A skill with this cool-down has that of the tank's gun.</summary>
    private const int cApCD = 9999;

    private const int PassiveSerialType = 2;
    private const float SecondsPerMillisecond = 0.001f;

    // How much higher a tooltip is than its description.
    private const int SkillTipExtraHeight = 110;
    private const int LabelTipExtraHeight = 70;

    private CBaseUICtrl? mShowCurTips;
    private PointerListener? mShowListener;

    /// <summary>The corner of the button at which the tooltip stands.</summary>
    public enum enumTipsPos { eTopLeft, eTopRight, eBottomLeft, eBottomRight }

    protected override string TemplatePath => cUIPerfabPath;

    public bool IsOpenUI() => IsOpen;

    public void CloseClick() => CloseUI();

    public bool IsTipsShow(PointerListener? tipListener) => mShowListener == tipListener;

    public void ShowSkillTips(PointerListener listener, SkillBaseRecord? record, enumTipsPos pos)
    {
        if (record is null) return;
        var tip = Show<UIMapSkillTipCtrl>(mUIMapSkillTipPath, listener);
        uint coolDown = record.dwIntervalTime == cApCD
            ? MainSceneSys.Instance.GetMainCharacter().PropTankData?.PropBulletCD ?? 0
            : record.dwIntervalTime;

        tip.mLabel_SkillName.Text = record.pstrName;
        tip.mLabel_SkillDes.Text = record.strDesc;
        tip.mLabel_SkillCD.Text = $"{Text(TextIds.TipCoolDown)}{coolDown * SecondsPerMillisecond:G7}{Text(TextIds.TipSeconds)}";
        tip.mLabel_SkillType.Text = Text(record.bySerialType == PassiveSerialType ? TextIds.TipPassive : TextIds.TipActive);
        SetUITexBySys(tip.mTex_SkillIcon, eUITexType.eTexTypeSkillIcons, $"{record.dwIcon}");
        SetUITexBySys(tip.mTex_SkillQuality, eUITexType.eTexTypeSkillIcons, $"{record.mSkillQuality}");
        tip.mSprite_BG.Height = tip.BG.Height = tip.mLabel_SkillDes.Height + SkillTipExtraHeight;
        AdjustPos(listener, tip.BG, pos, false);
    }

    /// <summary>Explains a crew slot that holds no skill.</summary>
    public void ShowNullSkillTips(PointerListener listener, ESkillType skilltype, enumTipsPos pos)
    {
        if (skilltype is < ESkillType.eSpecial or > ESkillType.eDriver) return;
        var tip = Show<UILabelTipCtrl>(mUILabelSkillTipPath, listener);
        var description = tip.MLabel_UI_JingyingTipDescription;
        tip.MLabel_UI_MosunTipSpTitle.Text = Text(TextIds.EmptySlotTitleBase + (int)skilltype);
        description.Text = Text(TextIds.EmptySlotDescriptionBase + (int)skilltype);
        tip.MSprite_UI_MosunTipSp.Height = tip.mWidget_BG.Height = description.Height + LabelTipExtraHeight;
        AdjustPos(listener, tip.mWidget_BG, pos, false);
    }

    public void HideCurrent()
    {
        mShowCurTips?.LiveNode?.DestroyNow();
        (mShowCurTips, mShowListener) = (null, null);
    }

    public void HideTips(PointerListener listener)
    {
        if (IsTipsShow(listener)) HideCurrent();
    }

    /// <summary>Puts the tooltip at a corner of the button, and keeps all of it on the screen.</summary>
    /// <param name="back">The widget that gives the tooltip's size.</param>
    /// <param name="upper">Raises the tooltip by its own height.</param>
    public void AdjustPos(PointerListener listener, Widget back, enumTipsPos pos, bool upper)
    {
        if (mShowCurTips?.LiveNode is not { } tip || UIManagerSystem.sUICamera?.Get<Camera>() is not { } camera) return;
        float pixelsPerUnit = 1 / (UIManagerSystem.sUIRoot?.PixelSizeAdjustment ?? 1);
        var size = back.Rect.Size * pixelsPerUnit;
        bool isLeft = pos is enumTipsPos.eTopLeft or enumTipsPos.eBottomLeft;
        bool isTop = pos <= enumTipsPos.eTopRight;

        // The point is the tooltip's top left corner, in pixels from the screen's bottom left.
        var point = pos > enumTipsPos.eBottomRight ? Vector2.Zero : camera.WorldToScreen(listener.Node.Position).AsVector2();
        if (isLeft) point += new Vector2(-size.X, size.Y);
        if (upper) point.Y += size.Y;
        if (listener.Node.Get<Widget>() is { Rect: var button })
        {
            point += new Vector2(isLeft ? button.X : button.XMax, isTop ? button.YMax : button.Y) * pixelsPerUnit;
        }

        point.X = point.X < 0 ? 0 : MathF.Min(point.X, Screen.Width - size.X);
        point.Y = point.Y > Screen.Height ? Screen.Height : MathF.Max(point.Y, size.Y);
        tip.Position = camera.ScreenToWorld(new Vector3(point, tip.LocalPosition.Z));
    }

    protected override void OnClosing(TipsCtrl view)
    {
        HideCurrent();
        view.ReleaseTexture();
    }

    private static string Text(int id) => CUtilityLogic.GetCommon(id);

    private T Show<T>(string templatePath, PointerListener listener) where T : CBaseUICtrl
    {
        if (!IsOpen) OpenUI();
        HideCurrent();
        var tip = InitUIObj<T>(templatePath);
        AddItemToTheParent(tip.Node, View!.Node);
        (mShowCurTips, mShowListener) = (tip, listener);
        return tip;
    }
}
