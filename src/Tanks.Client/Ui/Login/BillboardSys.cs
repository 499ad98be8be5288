/*
 * Shows the records of the Billboard table as tabs, with the text of the chosen one beside them.
 * Opening goes through OpenBoardCanClose, which closes the old board, stores whether the player
 * may close the new one, and opens it only if there are records. OnOpened then builds the tabs and
 * selects one; a click on a tab changes mSelectRecord and redraws the content. The index of a tab
 * in mVecRecordItemCtrls ties its click to its record.
 */
namespace Tanks.Client.Ui;

/// <summary>The notice board: a tab for each announcement. It outlasts scene loads and logouts.</summary>
public sealed class BillboardSys : ScreenSystem<BillboardSys, BillboardCtrl>
{
    public const string cUIPerfabPath = "Billboard/Billboard";
    public const string cUIBillboardItemPerfabPath = "Billboard/BillboardItem";

    private const ushort PlainMessage = 1;
    private const ushort EventNotice = 2;

    /// <summary>Whether the player may close the board; not during maintenance. Every close sets it again.</summary>
    public bool mIsCanClose = true;

    private readonly List<BillboardRecordCtrl> mVecRecordItemCtrls = [];

    /// <summary>The chosen tab, which is kept from one opening to the next.</summary>
    private int mSelectRecord;

    protected override string TemplatePath => cUIPerfabPath;

    /// <summary>
    /// A table that is not loaded counts as empty, so the board does not open.
    /// </summary>
    private static IReadOnlyList<Billboard> Records => CTableManagerSys.GetTableData<Billboard>()?.Records ?? [];

    public bool IsVisible() => IsOpen;

    public void OpenBoardCanClose(bool isCanClose)
    {
        // Closing comes first because OnClosed sets mIsCanClose to true; the other way round, the
        // caller's value would be lost.
        CloseUI();
        mIsCanClose = isCanClose;
        // The base method is named explicitly, since this class's own OpenUI leads back here and
        // would recurse without end.
        if (_IsCanShowBoard()) base.OpenUI();
    }

    /// <summary>
    /// The flag is read as an argument before the close resets it, so reopening a board that can't
    /// be closed keeps it that way.
    /// </summary>
    public override void OpenUI() => OpenBoardCanClose(mIsCanClose);

    protected override void OnOpened(BillboardCtrl view)
    {
        _InitUIEvent(view);
        _UpdateAllRecordToTab(view);
    }

    protected override void OnClosed()
    {
        // The next opening numbers its tabs from the list's count, so old entries must go.
        mVecRecordItemCtrls.Clear();
        mIsCanClose = true;
        CUIUtility.HandleUiClose();
    }

    private static bool _IsCanShowBoard() => Records.Count > 0;

    private void _InitUIEvent(BillboardCtrl view) => view.EvtCloseBtn.onClick = view.EvtMask.onClick = CloseClick;

    private void _UpdateAllRecordToTab(BillboardCtrl view)
    {
        foreach (var record in Records)
        {
            var tab = InitUIObj<BillboardRecordCtrl>(cUIBillboardItemPerfabPath);
            AddItemToTheParent(tab.Node, view.GridLeftTab.Node);
            (tab.id, tab.labelTitle.Text) = (record.dwID, record.title);
            (tab.evtClick.Parameter, tab.evtClick.onClick) = (mVecRecordItemCtrls.Count, RecordTabBtnClick);
            // The count was taken as the click parameter before this Add, so it equals the index
            // that the tab gets here.
            mVecRecordItemCtrls.Add(tab);
        }

        view.GridLeftTab.Reposition();
        view.ScrollLeftTab.ResetPosition();
        UpdateSelectBillboard(view);
    }

    private void UpdateSelectBillboard(BillboardCtrl view)
    {
        // The choice outlives the tabs: a kept index of 4 with only three tabs falls back to 0.
        // Index 0 exists because the board opens only with at least one record.
        if (mSelectRecord >= mVecRecordItemCtrls.Count) mSelectRecord = 0;
        for (int i = 0; i < mVecRecordItemCtrls.Count; i++)
            SetObjVisible(mVecRecordItemCtrls[i].spSelect.Node, i == mSelectRecord);
        if (CTableManagerSys.GetBillboard(mVecRecordItemCtrls[mSelectRecord].id) is not { } record) return;

        view.LabelGongGaoTitle.Text = record.title;
        // For any other type only the title and the tab highlight change, and the two panels stay
        // as they were.
        if (record.dwType is not (PlainMessage or EventNotice)) return;

        SetObjVisible(view.WidgetJustMsg.Node, record.dwType == PlainMessage);
        SetObjVisible(view.WidgetActMsg.Node, record.dwType == EventNotice);
        if (record.dwType == PlainMessage)
        {
            view.LabelJustMsgContent.Text = record.desc;
            view.ScrollJustMsg.ResetPosition();
        }
        else
        {
            view.labelTime.Text = $"{record.starttime}-{record.endtime}";
            (view.labelDesc.Text, view.labelContent.Text) = (record.desc, record.content);
            view.ScrollActMsg.ResetPosition();
        }
    }

    private void RecordTabBtnClick(SceneObject tab)
    {
        // The pattern also turns away a tab without a listener or with a parameter that is not an
        // int.
        if (!IsOpen || tab.Get<PointerListener>()?.Parameter is not int index) return;
        mSelectRecord = index;
        UpdateSelectBillboard(View);
    }

    private void CloseClick(SceneObject clicked)
    {
        // The close button and the mask both end here, so this check covers both; a CloseUI call
        // from code is not held back by it.
        if (mIsCanClose) CloseUI();
    }
}
