/*
 * Tests the player's bag and the picking up of items from the ground. A one-row table describes
 * the money item, and the tests share one battle per case through the fields. Drop builds an item
 * at a chosen distance, and PickUps reads back the requests that reached the server.
 */
using static Tanks.Client.World.gsMainCharacter.enumPickUpResult;

namespace Tanks.Client.Tests.World;

public sealed class BagTests : IDisposable
{
    private const uint Money = CTableManagerSys.OBJECT_MONEY;

    private readonly Battle _battle = Battle.Start();
    /// <summary>
    /// Field initialisers run in text order, so this row is registered after the battle has
    /// started.
    /// </summary>
    private readonly ObjectBase _moneyRow = OlderRecords.Row<ObjectBase>(Money);

    private gsMainCharacter Player => _battle.Player;

    private List<stPickUpItemPropertyClientCmd> PickUps => _battle.Server.Received<stPickUpItemPropertyClientCmd>();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void The_totals_are_right_whenever_a_change_is_announced_and_a_logout_empties_the_bag()
    {
        // Each listener reads the total during the event, so a total updated only after the
        // announcement would show up as a stale number.
        List<uint> totals = [];
        foreach (var change in (ESysEvent[])[ESysEvent.EventItemAdd, ESysEvent.EventItemRemove, ESysEvent.EventItemNumChanged])
            EventDispatcher.AddEventListener(change, _ => totals.Add(Player.GetBagObjectNum(Money)));

        // One record is reused for all three stacks. If the bag shared it, the second total would
        // be 8 instead of 7. The third addition replaces stack 1, so the total is 10 + 4 = 14.
        _battle.Client.Lua("""
            local record = import("ItemClientCmd.t_MObject").New()
            for _, stack in ipairs { { 1, 3 }, { 2, 4 }, { 1, 10 } } do
                record.qwThisID, record.dwObjectID, record.dwNum = stack[1], 665, stack[2]
                LocalPlayer():AddItem(record, 0)
            end
            assert(LocalPlayer():GetBagObject(665):GetObjectNum() == 10)
            """);
        Player.RefItemCount(2, 1);
        Player.RemoveItem(1);
        // There is no stack 99: the removal is still announced, and the total stays at 1.
        Player.RemoveItem(99);
        Assert.Equal([3u, 7, 14, 11, 1, 1], totals);

        Assert.False(Player.HasAutoSellItem());
        // The row is the live record, so changing its type affects the stack that is left in the
        // bag.
        _moneyRow.dwType = 160;
        Assert.True(Player.HasAutoSellItem());

        Player.LoginOutClearData();
        Assert.Empty(Player.GetBagItemList());
        Assert.Equal(0u, Player.GetBagObjectNum(Money));
    }

    /// <summary>
    /// A range of 5 reaches 2 cells to the side but not 3, and a range of 0 sets no limit. Rule 1
    /// ignores the owner, rule 2 wants the player or no owner, and rules 3 and 5 are refused here
    /// even at no distance.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 1, 9, ePickUpResult_Succeeded)]
    [InlineData(3, 5, 1, 0, ePickUpResult_TooFar)]
    [InlineData(900, 0, 2, 0, ePickUpResult_Succeeded)]
    [InlineData(0, 5, 2, Battle.PlayerId, ePickUpResult_Succeeded)]
    [InlineData(0, 5, 2, 9, ePickUpResult_Other)]
    [InlineData(0, 5, 5, Battle.PlayerId, ePickUpResult_Other)]
    [InlineData(0, 5, 3, 0, ePickUpResult_Other)]
    public void Picking_up_needs_reach_and_the_right(int away, byte range, byte rule, uint owner, object result)
    {
        Assert.Equal(result, Player.PickUpItem(Drop(away, range, rule, owner)));
        Assert.Equal(result is ePickUpResult_Succeeded ? [77u] : [], PickUps.SelectMany(message => message.info!));
    }

    [Fact]
    public void Automatic_pick_up_asks_for_an_item_once_a_second_and_meanwhile_heads_for_the_next()
    {
        _battle.Run(1.1f);
        List<CItem> items = [Drop(away: 50), Drop(away: 0)];
        // No time passes between the two calls. The first asks for the item underfoot; the second
        // may not ask again so soon and sets off for the one 50 cells away.
        Assert.True(Player._PickUpOneOf(items) && Player._PickUpOneOf(items));
        Assert.Single(PickUps);
        Assert.Equal(items[0].GetGridPos(), Player.m_RunEvent.pt);

        _battle.Run(1.1f);
        Player._PickUpOneOf(items);
        Assert.Equal(2, PickUps.Count);
    }

    private CItem Drop(int away, byte range = 5, byte rule = 1, uint owner = 0)
    {
        var (item, grid) = (new CItem(), Player.GetGridPos());
        var record = new stMapObjectData
        {
            dwMapObjectTempID = 77,
            dwObjectID = Money,
            x = (uint)(grid.X + away),
            y = (uint)grid.Y,
            pickRange = range,
            pickType = rule,
            dwOwner = owner,
        };
        // The first argument is the player's own cell for every item, so the distance comes from x
        // in the record.
        item.SetAttrib(grid, record, drop: true, delay: 0, display: true);
        return item;
    }
}
