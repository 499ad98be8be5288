/*
 * Checks the panel that follows the player's death: who did it, how long the wait is, whether the
 * respawn is free or paid, and what request a click sends. Die is the usual way in; it kills the
 * player and sends the server's notice with deadline, currency and price. The same message type
 * travels both ways, so Server.Received returns the client's requests and not the notices sent
 * here. VIP figures are set before Die, because the offer is read straight after it.
 */
namespace Tanks.Client.Tests.Ui.Hud;

public sealed class RespawnTests : HudTest
{
    private const uint Price = 10;

    private static UITankFightResurgenceSystem Panel => UITankFightResurgenceSystem.Instance;

    private static UITankFightResurgenceCtrl View => Panel.View!;

    /// <summary>
    /// Joins the texts of the buttons that are really on screen, parents included. An empty string
    /// means no offer, and a free and a paid button shown together would fail the comparisons.
    /// </summary>
    private static string Offer =>
        (View.EvtFreeConfimBtn.Node.ActiveInHierarchy ? View.LabelFreeTime.Text : "")
        + (View.EvtConfimBtn.Node.ActiveInHierarchy ? PriceTag : "");

    private static string PriceTag => $"{View.LabelConfimCountText.Text} of {View.SpriteConfimCostType.SpriteName}";

    [Fact]
    public void The_panel_names_the_killer_counts_down_and_goes_with_the_respawn()
    {
        var enemy = Battle.AddEnemy(Here + new Vector2(30, 0), tank: Battle.HeavyTank);
        Assert.False(View.Node.Active);
        Die(seconds: 11);
        ReportKill(enemy, Battle.Player);
        Assert.Equal("Knocked out by Bot1000 (Bastion)", Assert.Single(View.LabelKillMsgText.Lines));

        List<string> times = [];
        // Samples the label once a frame until the countdown hides, so Distinct is needed to
        // reduce the samples to the texts shown.
        for (; View.WigetReliveTimeParent.IsVisible; Battle.Step()) times.Add(View.LabelReliveTimeText.Text);
        // The last ten different texts must start at 00:10 and end at 00:01. An earlier 00:11 is
        // tolerated, but a final 00:00 is not.
        Assert.Equal(["Back in  00:10", "Back in  00:09"], times.Distinct().TakeLast(10).Take(2));
        Assert.Equal("Back in  00:01", times[^1]);

        Server.Revive(Battle.Player);
        Battle.Step();
        Assert.False(View.Node.Active);
        // This second death comes without a notice or a kill report, so anything shown here would
        // be left over from the first.
        Server.Kill(Battle.Player);
        Assert.Equal(("", false), (Offer, View.WigetKillMsgParent.IsVisible));
    }

    /// <summary>
    /// Level 4 grants three free respawns: one used leaves two, three used leaves none. Nine used
    /// must also count as none left instead of wrapping round, and level 16 grants none at all.
    /// </summary>
    [Theory]
    [InlineData(4, 1, "Free respawns left: 2")]
    [InlineData(4, 3, "10 of 3")]
    [InlineData(4, 9, "10 of 3")]
    [InlineData(16, 0, "10 of 3")]
    public void Respawns_are_free_as_long_as_the_vip_level_grants(uint vip, uint used, string offer)
    {
        Battle.Player.SetVip(vip);
        Battle.Player.SetFreeReliveTime(used);
        Die();
        Assert.Equal(offer, Offer);

        // The balance equals the price exactly, which must be enough to pay.
        Battle.Player.SetGoldNum(Price);
        bool isFree = View.EvtFreeConfimBtn.Node.Active;
        Battle.Click(isFree ? "FreeRespawn" : "PaidRespawn");
        var request = Assert.Single(Server.Received<stOKReliveClientCmd>());
        Assert.Equal(isFree ? (3, 0) : (1, 3), (request.byType, request.byMoneyType));
    }

    [Fact]
    public void Without_a_vip_row_the_respawn_is_paid()
    {
        Battle.Client.ReplaceTable<Vip>(ETableType.eTType_Find_UniqueID, "dwID:u32");
        Die();
        Assert.Equal("10 of 3", Offer);
    }

    /// <summary>
    /// Only the currency asked for is one short, 9 against a price of 10, while the other two just
    /// suffice. The refusal therefore proves that the right balance was checked.
    /// </summary>
    [Theory]
    [InlineData(1, 51513)]
    [InlineData(2, 51511)]
    [InlineData(3, 51512)]
    public void Too_little_of_the_currency_asks_for_nothing_and_says_so(byte currency, double text)
    {
        // Replaces the popup function with one that keeps the text id in a Lua global. Lua returns
        // numbers as doubles, hence the type of the expected id.
        Battle.Client.Lua("FloatTextSys.CS_AddPopupText = function(id) SAID = id end");
        Battle.Player.SetFreeReliveTime(99);
        Battle.Player.SetCardNum(currency == 1 ? Price - 1 : Price);
        Battle.Player.SetTicketNum(currency == 2 ? Price - 1 : Price);
        Battle.Player.SetGoldNum(currency == 3 ? Price - 1 : Price);
        Die(currency);
        Battle.Click("PaidRespawn");
        Assert.Equal(text, Battle.Client.Lua("return SAID")[0]);
        Assert.Empty(Server.Received<stOKReliveClientCmd>());
    }

    [Fact]
    public void A_ranked_battle_offers_nothing_and_a_second_opening_leaves_one_panel()
    {
        var first = View;
        MainSceneSys.Instance.SetServerMapData(new() { mapID = Battle.MapId, qualifingflat = 2 });
        Panel.OpenUI();
        Die();
        Assert.Equal(("", true, false), (Offer, View.WigetReliveTimeParent.IsVisible, first.IsAlive()));
    }

    [Fact]
    public void Notices_for_others_and_for_the_past_are_ignored()
    {
        // The deadline is the present moment, so it has already passed. The next notice lies in
        // the future but names another player; neither may start a countdown or an offer.
        Die(seconds: 0);
        Server.Send(new stOKReliveClientCmd { dwUserTempID = 5, reliveTime = ServerTime + 9 });
        Assert.Equal(("", false), (Offer, View.WigetReliveTimeParent.IsVisible));
    }

    /// <summary>
    /// The deadline is an absolute server time, so the wait is added to the present ServerTime. The
    /// default currency 3 is the one the tests expect as "10 of 3".
    /// </summary>
    private void Die(byte currency = 3, uint seconds = 15)
    {
        Server.Kill(Battle.Player);
        Server.Send(new stOKReliveClientCmd
        {
            dwUserTempID = Battle.PlayerId,
            reliveTime = ServerTime + seconds,
            byMoneyType = currency,
            reliveMoney = Price,
        });
    }
}
