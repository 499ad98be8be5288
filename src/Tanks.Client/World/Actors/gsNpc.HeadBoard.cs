/*
 * Controls whether the tank is seen and keeps its name board in step with it. The boards live in
 * UIHeadBoardSystem under the actor's m_dwID; this code creates one once the avatar exists, fills
 * in name, colours and tank class, and then updates it repeatedly. An update passes through three
 * gates: the pause, the visibility tests, and the choice between a full board and HP alone. The HP
 * drain advances only after all of them.
 */
namespace Tanks.Client.World;

// Visibility and the name board above the tank.
public partial class gsNpc
{
    private const float HeadPauseSeconds = 0.5f;

    private bool mIsInRadar;
    /// <summary>
    /// A wish, not the outcome: the board also needs a main camera and an avatar on screen.
    /// </summary>
    private bool mIsCharHeadVisible = true;
    private bool mIsCanUpdateHead = true;

    /// <summary>Seconds of the board's pause that have passed.</summary>
    private float mCurTimePos;

    public bool PropIsInRadar
    {
        get => mIsInRadar;
        set => mIsInRadar = value;
    }

    private protected static UIHeadBoardSystem Boards => UIHeadBoardSystem.Instance;

    /// <summary>Shows or hides the tank together with its board and its radar mark.</summary>
    public void SetVisible(bool visible)
    {
        m_pCharacter.SetVisibleAvatar(visible);
        mIsCharHeadVisible = visible;
        mIsInRadar = visible;
    }

    public bool IsVisible() => m_pCharacter.IsVisibleAvatar();

    /// <summary>
    /// Affects the board alone; the tank and its radar mark stay as they are, unlike with
    /// SetVisible.
    /// </summary>
    public void SetCharHeadVisible(bool visible) => mIsCharHeadVisible = visible;

    /// <summary>Leaves the board as it is for half a second.</summary>
    public void SetCanNotUpdateHead() => mIsCanUpdateHead = false;

    public bool InScreen() => true;

    public void DrawText(Vector2 offset) { }

    protected virtual void _UpdateCharHeadHpData() => Boards.SetHeadHpValue(m_dwID, GetHP(), m_ulMaxHP, m_DecHpEffect.m_ulDecHP);

    private protected void _DestroyCharHeadBoard() => Boards.DestroyHeadBoard(m_dwID);

    private protected virtual void _UpdateCharHeadBoard()
    {
        // Comes first so that the call in which the pause runs out already updates the board.
        // During the pause neither visibility nor the drain moves on.
        UpdateCanHead();
        if (!mIsCanUpdateHead) return;

        if (!mIsCharHeadVisible || CameraSys.Instance.PropMainCam is not { } camera || !m_pCharacter.IsInScreenAvatar(camera))
        {
            // Returning here also skips the drain, so a loss of HP not yet played out waits until
            // the board can be shown.
            Boards.SetHeadBoardVisible(m_dwID, false);
            return;
        }

        var player = MainCharacter;
        // An enemy for which IsJustSelfSight is false shows its HP alone, except in the guide
        // scene.
        bool seenByFriendsOnly = IsSelfEnemy(player) && !player.IsJustSelfSight(m_dwID);
        if (seenByFriendsOnly && !NewGuideSystem.Instance.PropIsInGuideScene) Boards.SetHeadBoardJustShowHp(m_dwID);
        else Boards.SetHeadBoardVisible(m_dwID, true);

        _RunHpDrain();
    }

    private protected void _RunHpDrain()
    {
        // Run advances the drain, and the board is written only when it returns true.
        if (m_DecHpEffect.Run((uint)GetHP(), (uint)m_ulMaxHP)) _UpdateCharHeadHpData();
    }

    private bool _CreateCharHeadBoard()
    {
        // True is returned only when this call made a board; a missing avatar or an existing board
        // gives false.
        if (!m_pCharacter.IsCreate() || Boards.IsHasHeadBoard(m_dwID)) return false;
        Boards.CreateHeadBoard(m_dwID, m_pCharacter.PropHeadTrans, this);
        return true;
    }

    private void _FillCharHeadBoard()
    {
        // Colours are relative to the main character: red for its enemies, green for everyone
        // else.
        bool isEnemy = IsSelfEnemy(MainCharacter);
        var color = isEnemy ? Color.Red : Color.Green;
        Boards.SetHeadNameAndColor(m_dwID, GetName(), color);
        Boards.SetHeadHpColor(m_dwID, color);
        _UpdateCharHeadHpData();
        // Without tank data the board still has its name and HP, but level and class are not set.
        if (mTankData is null) return;
        Boards.SetHeadTankLevel(m_dwID, mTankData.PropLevel);
        Boards.SetHeadTankType(m_dwID, mTankData.PropType, isEnemy, IsJingYingTank());
    }

    private void UpdateCanHead()
    {
        if (mIsCanUpdateHead) return;
        // With frames of 0.2 s the sum goes 0.2, 0.4, 0.6 and the pause ends on the third call. A
        // further SetCanNotUpdateHead during the pause does not restart the sum.
        mCurTimePos += Time.Delta;
        if (mCurTimePos < HeadPauseSeconds) return;
        mCurTimePos = 0;
        mIsCanUpdateHead = true;
    }
}
