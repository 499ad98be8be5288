namespace Tanks.Client.Frame;

/// <summary>The player's sub-state. The client sets Normal and Die; the rest are for the scripts.</summary>
public enum enumGameStateItem
{
    eGameStateItem_Normal,
    eGameStateItem_TradeRequest,
    eGameStateItem_TradeRun,
    eGameStateItem_NpcDialog,
    eGameStateItem_NpcTrade,
    eGameStateItem_Up,
    eGameStateItem_Die,
    eGameStateItem_Quiz,
}
