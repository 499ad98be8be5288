/*
 * Lists the items whose id or name contains the sought text and lets a click prepare the command
 * that fetches one. InitBagItemGMPanel filters the table and creates at most MostRows rows; the
 * wrap list then calls OnInitializeItem whenever a row is to show another item. The filtered list
 * and the map from scene object to row are what the two share.
 */
namespace Tanks.Client.Ui;

// The searchable list of items. A few rows are refilled as it scrolls, and it starts over after its last item.
public sealed partial class UIGMPanelSystem
{
    private const string cBagItemPerfabPath = "GmPanel/UIGmItemBar";
    private const int MostRows = 12;

    private readonly List<GmBagItemCtrl> mBagCtrlList = [];
    private readonly Dictionary<SceneObject, GmBagItemCtrl> mBagCtrlMap = [];
    private readonly List<TankItem> mShowTankItemList = [];

    private void InitBagItemGMPanel(bool isSearch)
    {
        if (!IsOpen) return;
        DestroyRows();
        // Has to be set before Refill below, which fills the rows through it.
        View.wrapContent.FillRow = OnInitializeItem;

        string sought = isSearch ? View.inputSearch.Value : "";
        var items = CTableManagerSys.GetTableData<TankItem>()?.Records ?? [];
        mShowTankItemList.Clear();
        // Matches any part, so "20" finds the ids 201 and 1120. The name comparison is
        // case-sensitive.
        mShowTankItemList.AddRange(items.Where(item => $"{item.dwID}".Contains(sought) || item.strName.Contains(sought)));
        if (mShowTankItemList.Count == 0) EngineLog.Info("没找到对应数据");

        // Five matches get five rows; five hundred get twelve, which are reused.
        while (mBagCtrlList.Count < Math.Min(mShowTankItemList.Count, MostRows))
        {
            var row = AddCell<GmBagItemCtrl>(cBagItemPerfabPath, View.bagGrid);
            mBagCtrlList.Add(row);
            mBagCtrlMap[row.Node] = row;
        }
        View.bagGrid.Reposition();
        View.bagItemView.ResetPosition();
        View.wrapContent.Refill();
    }

    private void DestroyRows()
    {
        // Runs from the end, and before each new search as well as on closing, so rows never pile
        // up.
        for (int i = mBagCtrlList.Count - 1; i >= 0; i--) mBagCtrlList[i].Node.DestroyNow();
        mBagCtrlList.Clear();
        mBagCtrlMap.Clear();
    }

    private void OnInitializeItem(SceneObject rowObject, int wrapIndex, int realIndex)
    {
        // The index may be negative and may run past the end. With 30 items, -31 becomes 31 and
        // then 31 % 30 = 1, the second item.
        int index = Math.Abs(realIndex);
        if (mShowTankItemList.Count == 0 || !mBagCtrlMap.TryGetValue(rowObject, out var row))
        {
            EngineLog.Error($"GM面板id {index}数据为空");
            return;
        }

        var item = mShowTankItemList[index % mShowTankItemList.Count];
        (row.labelitemid.Text, row.labelitemname.Text) = ($"{item.dwID}", item.strName);
        row.evtItemClick.Parameter = item.dwID;
        row.evtItemClick.SelfClick = ClickBagItem;
    }

    private void ClickBagItem(SceneObject clicked)
    {
        // The parameter is untyped; OnInitializeItem stored the item's id in it. The click only
        // fills the command box.
        if (PointerListener.Of(clicked).Parameter is uint itemID) OfferFetch(itemID);
    }

    private void ClickSearch(SceneObject clicked) => InitBagItemGMPanel(isSearch: true);

    private void ClickReset(SceneObject clicked)
    {
        View?.inputSearch.Value = "输入物品id/名字查找";
        // The list is rebuilt without reading the box, so the prompt just written there is not
        // taken for a search.
        InitBagItemGMPanel(isSearch: false);
    }
}
