/*
 * Tries to buy stamina at the edges of the daily allowance and of the player's gold, and reads the
 * purchases that reach the server.
 */
namespace Tanks.Client.Tests.Ui;

public class BuyCheckTests
{
    [Theory]
    [InlineData(2, 50, true)]
    [InlineData(2, 49, false)]
    [InlineData(3, 50, false)]
    public void Stamina_is_bought_only_within_the_allowance_and_with_enough_gold(byte bought, uint gold, bool isSent)
    {
        using var battle = Battle.Start(options: new ClientOptions { Language = ELanguageType.Lan_English });
        // With two bought, the next is the third, which falls in the 3-9 row and costs 50, so 49
        // gold is too little.
        battle.Client.ReplaceTable<VipTili>(
            ETableType.eTType_List_ReapetID, "dwID:u16,strNum:text32,dwCost:u32,wMoneyType:u16\n3,1-2,20,0\n3,3-9,50,0");
        World.OlderRecords.Row<Vip>(3).dwVip[0] = 3;
        battle.Player.GetMainData().tiliTime = bought;
        battle.Player.SetGoldNum(gold);

        BuyCheckHandler.TiliBuyCallback(null);
        BuyCheckHandler.JingyingTimeBuy(2);

        var sent = battle.Server.Received<stBuyTiliClientCmd>().Select(buy => ((int)buy.type, (int)buy.value));
        // The second purchase, type 4, goes out in every case; only the stamina one depends on the
        // data.
        Assert.Equal(isSent ? [(3, 0), (4, 2)] : [(4, 2)], sent);
        Assert.Equal(
            $"Spend [00ff00]50[-] gold on [00ff00]120[-] stamina?\n(Bought today: [00ff00]{bought}[-] of [00ff00]3[-])",
            BuyCheckHandler.ComposeTiliQuestion());
    }
}
