/*
 * Holds two values behind one shared instance that the rest of the client polls: setting one
 * leaves the other alone, checks no transition and notifies nobody. They start at eGameState_Null
 * and eGameStateItem_Normal, their enums' zero members.
 */
namespace Tanks.Client.Frame;

/// <summary>The client state, which gates the frame, and the player's sub-state.</summary>
public sealed class GameState
{
    private enumGameState m_state;
    private enumGameStateItem m_stateItem;

    public static GameState Instance => Singleton<GameState>.Instance;

    public enumGameState GetGameState() => m_state;

    public void SetGameState(enumGameState state) => m_state = state;

    public bool IsInGameState(enumGameState state) => m_state == state;

    public enumGameStateItem GetGameStateItem() => m_stateItem;

    public void SetGameStateItem(enumGameStateItem item) => m_stateItem = item;

    public bool IsGameStateItem(enumGameStateItem item) => m_stateItem == item;
}
