/*
 * Keeps the skill and item buttons in step with what the player's tank carries. When the screen
 * opens, icons and counts are set from the skill ids, where 0 means an empty slot. Accepted clicks
 * lower the local item counts, and StartCD runs the cool-down fills. Holding a button only notes
 * the button, the skill type and the time; the frame update shows the tooltip once the hold has
 * lasted long enough.
 */
using System.Globalization;

namespace Tanks.Client.Combat;

// The skill and item buttons: their icons, counts, cool-down fills and tooltips.
public sealed partial class UIControlMainSystem
{
    /// <summary>Milliseconds that a button is held before its tooltip shows.</summary>
    private const uint PressTime = 1000;

    private const string FilledSlot = "CommonBg";
    private const string PassiveSlot = "SkillBeidong";
    private const string EmptyPassiveSlot = "SkillBeidongNull";

    /// <summary>
    /// This count and mLeftAp are local: they are set from the character's limits on opening and
    /// lowered after each accepted use.
    /// </summary>
    private uint mLeftFixBox;
    private uint mLeftAp;

    /// <summary>The button that is being held, until its tooltip has shown.</summary>
    private PointerListener? mCurrentListener;

    /// <summary>
    /// This and mStartPressTime have meaning only while mCurrentListener is set.
    /// </summary>
    private ESkillType mPressSkill;
    private uint mStartPressTime;

    /// <summary>Starts a button's cool-down fill. Both times are milliseconds.</summary>
    public void StartCD(ESkillBtnType btnType, uint SkillID, uint cdTime, uint lefttime)
    {
        if (View is not { } view) return;
        float seconds = lefttime / 1000f;
        // With 6000 of 8000 ms left the share is 0.75, so the gun's fills start at 0.25 and the
        // shades at 0.75, both running for 6 s. A total of zero counts as nothing left, which
        // avoids a division by zero.
        float shareLeft = cdTime == 0 ? 0 : (float)lefttime / cdTime;

        switch (btnType)
        {
            case ESkillBtnType.eSkillBtn_NorSkill:
                // The gun's fills grow as it is loaded; the others are shades that shrink.
                RunFill(view.Sprite_MainFireCD, 1 - shareLeft, seconds);
                RunFill(view.Sprite_LeftCDTime, 1 - shareLeft, seconds);
                RunFill(view.Sprite_RightCDTime, 1 - shareLeft, seconds);
                break;
            // Once the last shell is gone the slot is drawn empty, so no shade is run over it.
            case ESkillBtnType.eSkillBtn_SuperBullet when mLeftAp > 0:
                RunFill(view.Sprite_CrossBulletCD, shareLeft, seconds);
                break;
            case ESkillBtnType.eSkillBtn_FixBox: RunFill(view.Sprite_FixBoxCD, shareLeft, seconds); break;
            case ESkillBtnType.eSkillBtn_CheZhang: RunFill(view.Sprite_MemberSkillCD, shareLeft, seconds); break;
            case ESkillBtnType.eSkillBtn_Gun: RunFill(view.Sprite_PassivitySkillOneCD, shareLeft, seconds); break;
            case ESkillBtnType.eSkillBtn_Driver: RunFill(view.Sprite_PassivitySkillTwoCD, shareLeft, seconds); break;
        }
    }

    /// <summary>
    /// Sets where the fill starts and how long it takes; its end value stays as the tween has it.
    /// Both have to be set before Restart.
    /// </summary>
    private static void RunFill(Sprite sprite, float from, float seconds)
    {
        if (sprite.Node.Get<FillTween>() is not { } fill) return;
        (fill.From, fill.Duration) = (from, seconds);
        fill.Restart();
    }

    /// <summary>
    /// Gives 0 for a type that has no skill here, which callers treat like an empty slot.
    /// </summary>
    private static uint SkillOf(ESkillType type) => type switch
    {
        ESkillType.eSpecial => Skills.PropSpecialSkillID,
        ESkillType.eGun => Skills.PropGunSkillID,
        ESkillType.eDriver => Skills.PropDriverSkillID,
        ESkillType.eFixBox => Skills.PropFixBoxID,
        ESkillType.eApBullet => Skills.PropStrenSkillID,
        _ => 0,
    };

    private static ItemButton RepairButton(UIControlMainCtrl view) =>
        new(ESkillType.eFixBox, view.Evt_FixBox, view.Texture_FixBox, view.Sprite_FixBoxBG, view.Label_FixBoxCount, "FixBoxNull");

    private static ItemButton ShellButton(UIControlMainCtrl view) => new(
        ESkillType.eApBullet, view.Evt_CrossBullet, view.Texture_CrossBullet, view.Sprite_CrossBulletBG, view.Label_ApCount,
        "BulletNull");

    /// <summary>
    /// At zero the icon is hidden, the empty background is shown and the hold handler is removed.
    /// The click handler stays, so the click methods test the count themselves. A later count above
    /// zero does not bring the hold handler back; _SetBattleItem sets it.
    /// </summary>
    private static void ShowCount(ItemButton button, uint count)
    {
        button.Count.Text = count.ToString(CultureInfo.InvariantCulture);
        button.Icon.Node.Active = count > 0;
        button.Background.SpriteName = count > 0 ? FilledSlot : button.EmptySprite;
        if (count == 0) button.Listener.onPress = null;
    }

    /// <summary>
    /// An empty slot gets its own background and no icon. Its hold handler still works, and leads
    /// to the tooltip for a missing skill.
    /// </summary>
    private void _SetSkillIcon(UIControlMainCtrl view)
    {
        Show(ESkillType.eSpecial, view.Texture_MemberSkill, view.Sprite_MemberSkillBG, FilledSlot, "SkillNull");
        Show(ESkillType.eGun, view.Texture_PassivitySkillOne, view.Sprite_PassivitySkillOneBG, PassiveSlot, EmptyPassiveSlot);
        Show(ESkillType.eDriver, view.Texture_PassivitySkillTwo, view.Sprite_PassivitySkillTwoBG, PassiveSlot, EmptyPassiveSlot);

        void Show(ESkillType type, Picture icon, Sprite background, string filled, string empty)
        {
            background.SpriteName = SkillOf(type) != 0 ? filled : empty;
            ShowIcon(icon, SkillOf(type));
        }
    }

    private void _SetBattleItem(UIControlMainCtrl view)
    {
        (mLeftFixBox, mLeftAp) = (mMainCharacter.GetFixBoxLimit(), mMainCharacter.GetSuperBullteLimit());
        Stock(RepairButton(view), mLeftFixBox, _OnPressFixBox);
        Stock(ShellButton(view), mLeftAp, _OnPressCrossBullet);

        void Stock(ItemButton button, uint count, Action<SceneObject, bool> onPress)
        {
            uint skill = SkillOf(button.Type);
            // An item without a skill is shown as zero, whatever its limit says. ShowCount runs
            // before the handler is set, since it may clear that handler.
            ShowCount(button, skill == 0 ? 0 : count);
            if (skill == 0 || count == 0) return;
            ShowIcon(button.Icon, skill);
            button.Listener.onPress = onPress;
        }
    }

    /// <summary>
    /// The texture is cleared when there is no skill or no record, so an earlier icon cannot
    /// linger.
    /// </summary>
    private void ShowIcon(Picture icon, uint skill)
    {
        if (skill != 0 && CTableManagerSys.GetRecord<SkillBaseRecord>(skill) is { } record)
            SetUITexBySys(icon, eUITexType.eTexTypeSkillIcons, record.dwIcon.ToString(CultureInfo.InvariantCulture));
        else
            icon.Texture = null;
    }

    private void _OnClickFixBox(SceneObject go)
    {
        PlayClick();
        // The count is tested before the skill is used, and lowered only after the use was
        // accepted. The order matters: lowering an unsigned zero would wrap to a huge number.
        if (PropIsFightStart && mLeftFixBox > 0 && Skills.UseFixBoxSkill()) ShowCount(RepairButton(View!), --mLeftFixBox);
    }

    /// <summary>
    /// During the cool-down a click only brings up a tip. Otherwise the skill is aimed at the gun's
    /// current aim point.
    /// </summary>
    private void _OnClickMemberSkill(SceneObject go)
    {
        if (!PropIsFightStart) return;
        if (Skills.IsSpecialSkillInCD())
        {
            UITankStateSystem.Instance.ShowCDTip();
        }
        else if (Skills.UseSpecailSkill(mCurPaoGuanTarPos))
        {
            UITankStateSystem.Instance.ShowMemberSkillTips(Skills.PropSpecialSkillID);
            SoundSystem.Instance.PlayUISoundByTableID(SoundIds.CrewSkillUsed);
        }
    }

    private void _OnPressSpecialSkill(SceneObject go, bool isPressed) => NoteHold(go, isPressed, ESkillType.eSpecial);

    private void _OnPressGunSkill(SceneObject go, bool isPressed) => NoteHold(go, isPressed, ESkillType.eGun);

    private void _OnPressDriverSkill(SceneObject go, bool isPressed) => NoteHold(go, isPressed, ESkillType.eDriver);

    private void _OnPressFixBox(SceneObject go, bool isPressed) => NoteHold(go, isPressed, ESkillType.eFixBox);

    private void _OnPressCrossBullet(SceneObject go, bool isPressed) => NoteHold(go, isPressed, ESkillType.eApBullet);

    /// <summary>
    /// Letting go drops a hold that is still being timed and hides a tooltip that is already up.
    /// </summary>
    private void NoteHold(SceneObject button, bool isPressed, ESkillType type)
    {
        mCurrentListener = isPressed ? PointerListener.Of(button) : null;
        (mPressSkill, mStartPressTime) = (type, CGameTime.xtimeGetTime());
        if (!isPressed) TipsSys.Instance.HideCurrent();
    }

    private void _UpdatePressSkill()
    {
        // The unsigned difference stays right when the clock wraps: a start 500 ms before the wrap
        // and a time 500 ms after it give 1000.
        if (mCurrentListener is not { } button || CGameTime.xtimeGetTime() - mStartPressTime < PressTime) return;
        // Forgetting the button here makes the tooltip show once per hold, not in every frame.
        mCurrentListener = null;

        uint skill = SkillOf(mPressSkill);
        if (skill == 0) TipsSys.Instance.ShowNullSkillTips(button, mPressSkill, TipsSys.enumTipsPos.eTopLeft);
        else _ShowSkillTip(button, skill);
    }

    private static void _ShowSkillTip(PointerListener button, uint skill)
    {
        if (CTableManagerSys.GetRecord<SkillBaseRecord>(skill) is { } record)
            TipsSys.Instance.ShowSkillTips(button, record, TipsSys.enumTipsPos.eTopLeft);
    }

    /// <summary>The widgets of a skill that uses up an item.</summary>
    private readonly record struct ItemButton(
        ESkillType Type, PointerListener Listener, Picture Icon, Sprite Background, Label Count, string EmptySprite);
}
