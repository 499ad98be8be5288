namespace Tanks.Client.Ui;

/// <summary>The tooltip of an empty skill slot. Its node is its top left corner.</summary>
public sealed class UILabelTipCtrl : CBaseDlgCtrl
{
    public Label MLabel_UI_JingyingTipDescription = null!;
    public Label MLabel_UI_MosunTipSpTitle = null!;
    public Sprite MSprite_UI_MosunTipSp = null!;
    public Widget mWidget_BG = null!;

    /// <summary>Finds the widgets by name, for a template that does not refer to them.</summary>
    public void Install()
    {
        MLabel_UI_JingyingTipDescription = FindObjByPath<Label>(Node, "UI_JingyingTipDescription")!;
        MLabel_UI_MosunTipSpTitle = FindObjByPath<Label>(Node, "UI_MosunTipSpTitle")!;
        MSprite_UI_MosunTipSp = FindObjByPath<Sprite>(Node, "UI_MosunTipSp")!;
    }
}
