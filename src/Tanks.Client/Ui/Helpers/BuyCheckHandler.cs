/*
 * Looks up what the next purchase of a daily count costs and how many the VIP level allows, and
 * sends purchases to the server. The Compose methods build the question text, or return null when
 * it should not be asked; the public buy steps call them and drop the result. The callbacks do not
 * depend on a composed question. Of those that send, only TiliBuyCallback compares price and
 * allowance first. Prices, allowances and commands are all keyed by the same eVipPower value.
 */
using System.Globalization;
using static Tanks.Client.Frame.CUtilityLogic;

namespace Tanks.Client.Ui;

/// <summary>
/// Buying extra daily counts with gold. A buy step composes the question to the player, and a callback sends the purchase. No
/// screen asks these questions, so the buy steps show nothing.
/// </summary>
public static class BuyCheckHandler
{
    public const int cvipmax = 15;

    private const eVipPower Stamina = eVipPower.eVipPower_tilinum;
    private const eVipPower SkillPoints = eVipPower.eVipPower_skillpoint;
    private const eVipPower Arena = eVipPower.eVipPower_zuanshiReset;
    private const eVipPower CrossServerArena = eVipPower.eVipPower_ResetAbattoir;

    // What one purchase brings.
    private const int StaminaAmount = 120;
    private const int SkillPointAmount = 20;
    private const int ArenaAmount = 5;

    private static gsMainCharacter Player => MainSceneSys.Instance.GetMainCharacter();

    public static void TiliBuyCallback(object? data)
    {
        uint bought = Player.GetMainData().tiliTime;
        // A missing price or allowance is null, and a comparison with null is false, so nothing is
        // sent then. An allowance of 3 lets a purchase through with 0, 1 or 2 already bought.
        if (PriceOfNext(Stamina, bought) <= Player.GetGoldNum() && bought < AllowanceOf(Stamina)) Send(Stamina);
    }

    public static void SkillBuyCallback(object? data) => Send(SkillPoints);

    public static void ArenaTimeBuyCallback(object? data) => Send(Arena);

    /// <summary>
    /// Here data travels in the command as its value, whereas the callbacks above send 0.
    /// </summary>
    public static void JingyingTimeBuy(object? data) => Send(eVipPower.eVipPower_jingying, data);

    public static void TeamCopyTimeBuy(object? data) => Send(eVipPower.eVipPower_leader, data);

    public static void CrossServerPkTime(object? data)
    {
        Send(CrossServerArena);
        // Sent after the purchase, so that the request for the current state does not go out ahead
        // of it.
        NetSys.Instance.SendCmd(new stQueryAbattoirInfoClientCmd());
    }

    public static void BuyTili() => ComposeTiliQuestion();

    public static void BuySkillPoint() => ComposeSkillPointQuestion();

    public static void BuyArenaTime(uint resetNum) => ComposeArenaQuestion(resetNum);

    public static void BuyCrossServerPkTime(uint resetNum) =>
        _ = (PriceOfNext(CrossServerArena, resetNum), AllowanceOf(CrossServerArena));

    public static void BuyShopItems(string itemname, int type) =>
        FormatStringVar(GetYuyanBaoDesc(GetCommon(TextIds.BuyShopItem)), itemname);

    public static void VipBuyCallback(object? data) { }

    public static void BuyShopItemsCallback(object? data) { }

    public static void GoldBuyCallback(object? data) { }

    public static void PlayVipHint() { }

    public static void BuyCommonTime(string strInfo, object? data) { }

    public static void BuyGold() { }

    public static void BuyDiamond() { }

    internal static string? ComposeTiliQuestion()
    {
        uint bought = Player.GetMainData().tiliTime;
        // Only missing table rows stop this question. Gold and the used-up allowance are checked
        // later, in TiliBuyCallback.
        if (PriceOfNext(Stamina, bought) is not { } price || AllowanceOf(Stamina) is not { } allowance) return null;
        return Question(price, StaminaAmount, TextIds.BuyStamina, bought) + OutOf(allowance);
    }

    internal static string? ComposeSkillPointQuestion()
    {
        uint bought = Player.GetMainData().repairboxNum;
        // The allowance plays no part here, which is why the text ends with a plain unit and not
        // with a limit.
        if (PriceOfNext(SkillPoints, bought) is not { } price || price > Player.GetGoldNum()) return null;
        return Question(price, SkillPointAmount, TextIds.BuySkillPoints, bought) + GetCommon(TextIds.BuyTimes);
    }

    internal static string? ComposeArenaQuestion(uint bought)
    {
        if (PriceOfNext(Arena, bought) is not { } price || AllowanceOf(Arena) is not { } allowance) return null;
        // With an allowance of 3, a fourth purchase is refused because bought is already 3. A VIP
        // level beyond the row's list counts as an allowance of 0 and is refused as well.
        if (bought >= allowance || price > Player.GetGoldNum()) return null;
        return Question(price, ArenaAmount, TextIds.BuyArenaChallenges, bought) + OutOf(allowance);
    }

    /// <summary>
    /// The table has a row for each purchase of the day, counted from 1: after 2 purchases the
    /// price comes from row 3. The result is null when there is no such row.
    /// </summary>
    private static uint? PriceOfNext(eVipPower kind, uint bought) =>
        CTableManagerSys.GetVipTili((ushort)kind, (ushort)(bought + 1))?.dwCost;

    /// <summary>How many purchases a day the player's VIP level allows.</summary>
    private static uint? AllowanceOf(eVipPower kind) =>
        CTableManagerSys.GetVipByFuncID((int)kind)?.dwVip.ElementAtOrDefault(Player.GetVIP());

    /// <summary>
    /// A null value is converted to 0 and the text "12" to 12. A negative number or text that is no
    /// number makes the conversion throw, and nothing is sent.
    /// </summary>
    private static void Send(eVipPower kind, object? value = null) => NetSys.Instance.SendCmd(
        new stBuyTiliClientCmd { type = (ushort)kind, value = Convert.ToUInt32(value, CultureInfo.InvariantCulture) });

    private static string Question(uint price, uint amount, int goodsText, uint bought) =>
        $"{GetStrCost()}{Green(price)}{GetCommon(TextIds.BuyGoldFor)}{Green(amount)}{GetCommon(goodsText)}\n"
        + $"{GetCommon(TextIds.BuyBoughtToday)}{Green(bought)}";

    private static string OutOf(uint allowance) => $"{GetCommon(TextIds.BuyTimesOf)}{Green(allowance)})";

    /// <summary>
    /// The label reads the brackets as markup: the first tag starts green and [-] ends it, so only
    /// the number is coloured.
    /// </summary>
    private static string Green(uint number) => $"[00ff00]{number}[-]";
}
