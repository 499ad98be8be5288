/*
 * Runs the tooltip system inside a started battle: a held skill button opens a skill tip, and
 * direct calls open tips beside buttons placed at known pixels. The tip system is a singleton that
 * keeps its view between calls, so the tests look for the current tip among the children of that
 * view. Disposing the battle ends each test.
 */
using static Tanks.Client.Ui.TipsSys.enumTipsPos;

namespace Tanks.Client.Tests.Ui;

public sealed class TooltipTests : IDisposable
{
    private readonly Battle _battle = Battle.Start();

    private static TipsSys Tips => TipsSys.Instance;

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void Holding_a_skill_button_explains_the_skill_until_it_is_let_go()
    {
        // Errors logged during start-up are discarded here, so the empty check below covers just
        // the time the button is held.
        _battle.Client.TakeErrors();
        _battle.Client.Press("Piercing");
        _battle.Run(1.2f);
        var tip = Tips.View!.Node.GetInChildren<UIMapSkillTipCtrl>()!;
        var skill = CTableManagerSys.GetRecord<SkillBaseRecord>(1202)!;
        Assert.Equal((skill.pstrName, skill.strDesc), (tip.mLabel_SkillName.Text, tip.mLabel_SkillDes.Text));
        Assert.Equal("主动技能", tip.mLabel_SkillType.Text);
        Assert.Equal($"冷却：{_battle.Player.PropTankData!.PropBulletCD / 1000m:0.###}秒", tip.mLabel_SkillCD.Text);
        Assert.Equal(tip.mLabel_SkillDes.Height + 110, tip.mSprite_BG.Height);
        Assert.Empty(_battle.Client.Errors);

        _battle.Client.Release();
        Assert.Equal(0, Tips.View.Node.ChildCount);
    }

    /// <summary>
    /// The button is 100 by 40 around its pixel and the tip 200 by 120, with y pointing up. For
    /// eTopLeft at (500, 300), left is 500 - 50 - 200 = 250 and top is 300 + 20 + 120 = 440. The
    /// last two rows leave the 1280 by 720 screen and are pushed back: -150 becomes 0, 840 becomes
    /// 720.
    /// </summary>
    [Theory]
    [InlineData(eTopLeft, 500, 300, 250, 440)]
    [InlineData(eTopRight, 500, 300, 550, 320)]
    [InlineData(eBottomLeft, 500, 300, 250, 400)]
    [InlineData(eBottomRight, 500, 300, 550, 280)]
    [InlineData(eTopLeft, 100, 700, 0, 720)]
    [InlineData(eBottomRight, 1200, 50, 1080, 120)]
    public void A_tooltip_stands_at_the_corner_and_inside_the_screen(TipsSys.enumTipsPos corner, int x, int y, int left, int top)
    {
        var button = Button(new Vector2(x, y));
        Tips.ShowNullSkillTips(button, ESkillType.eGun, corner);
        var tip = Tips.View!.Node.GetInChildren<UILabelTipCtrl>()!;
        // The size is forced after the tip is shown and the placement run again, so the numbers
        // don't depend on the text.
        tip.mWidget_BG.Size = new Vector2(200, 120);
        Tips.AdjustPos(button, tip.mWidget_BG, corner, upper: false);
        Assert.Equal(new Vector2(left, top), Vector2.Round(tip.Node.LocalPosition.AsVector2() + Screen.Size / 2));
    }

    [Fact]
    public void There_is_one_tooltip_at_a_time_and_none_for_nothing()
    {
        var (first, second) = (Button(new Vector2(400)), Button(new Vector2(500)));
        Tips.CloseUI();
        Tips.ShowSkillTips(first, null, eTopLeft);
        Tips.ShowNullSkillTips(first, ESkillType.eFixBox, eTopLeft);
        Assert.False(Tips.IsOpenUI());

        Tips.ShowSkillTips(first, CTableManagerSys.GetRecord<SkillBaseRecord>(2201), eTopLeft);
        Tips.ShowNullSkillTips(second, ESkillType.eDriver, eTopLeft);
        // The tip now belongs to the second button, so hiding the first button's tip must leave it
        // open.
        Tips.HideTips(first);
        Assert.Equal("驾驶员技能", Assert.Single(Tips.View!.Node.Children).Get<UILabelTipCtrl>()!.MLabel_UI_MosunTipSpTitle.Text);
    }

    private static PointerListener Button(Vector2 pixel)
    {
        var node = new SceneObject("Button", UIManagerSystem.sUIRootObj);
        node.LocalPosition = new Vector3(pixel - Screen.Size / 2, 0);
        node.Add<Widget>().Size = new Vector2(100, 40);
        return node.Add<PointerListener>();
    }
}
