namespace Tanks.Client.Ui;

// The zone list, the choice among its zones, and their pings.
public sealed partial class UIGameLoginSystem
{
    public const string cUINodePath = "GameLoginNew/UIGameLoginNode";

    /// <summary>Seconds between two rounds of pings.</summary>
    public const float cPingTimeBlank = 1;

    /// <summary>The milliseconds shown for an echo that failed or was too quick to measure.</summary>
    private const int UnmeasuredPing = 50;

    private readonly List<ZoneItemData> mZoneItemDataList = [];

    /// <summary>The row above the list, which repeats the chosen zone.</summary>
    private ZoneItemData? mCurSelctZoneData;

    private float mLastStartPingTimePos;
    private bool mIsPingZone;

    public override void SysUpdate()
    {
        if (!IsOpen || !mIsPingZone) return;
        _UpdateStartPing();
        _UpdatePingNode(View);
    }

    public void HandleZoneListCmd(stLoginZoneListClientCmd cmd)
    {
        var zones = cmd.mZoneList ?? [];
        LoggerHelper.Debug("节点数量：" + zones.Length);
        if (zones.Length > 0)
        {
            if (IsOpen)
            {
                SetObjVisible(View.WidgetSelectNodeParent.Node, true);
                SetObjVisible(View.WigetComLoginParent.Node, false);
                _SetCurNodeInfo(View, _InitZoneCtrlData(View, zones));
            }
            mIsPingZone = true;
        }
        Plugin.ReportStep(StartSteps.ZoneListArrived);
    }

    /// <summary>A name that is a number stands for the text of that id.</summary>
    private static string ShownName(stLoginZone zone) =>
        ConvertHelper.StrToInt(zone.mZoneName) is not 0 and var textId ? CUtilityLogic.GetCommon(textId) : zone.mZoneName;

    /// <summary>Builds the rows in place of any earlier ones, and returns that of the chosen zone.</summary>
    private ZoneItemData _InitZoneCtrlData(UIGameLoginCtrl view, stLoginZone[] zones)
    {
        // At once, so that the grid lays out only the new rows.
        mCurSelctZoneData?.NodeItemCtrl.Node.DestroyNow();
        foreach (var old in mZoneItemDataList) old.NodeItemCtrl.Node.DestroyNow();
        mZoneItemDataList.Clear();

        mCurSelctZoneData = AddRow(view.WigetCurSlectNode.Node, zones[0]);
        foreach (var zone in zones)
        {
            var item = AddRow(view.GridAllNode.Node, zone);
            item.NodeItemCtrl.LabelNodeName.Text = ShownName(zone);
            item.NodeItemCtrl.EvtNodeBtn.Parameter = item;
            item.NodeItemCtrl.EvtNodeBtn.onClick = _OnNodeSelctClick;
            mZoneItemDataList.Add(item);
        }

        view.GridAllNode.Reposition();
        view.ScollAllNodeList.ResetPosition();
        return mCurSelctZoneData;
    }

    private ZoneItemData AddRow(SceneObject parent, stLoginZone zone)
    {
        var row = InitUIObj<UIGameLoginNodeCtrl>(cUINodePath);
        AddItemToTheParent(row.Node, parent);
        return new ZoneItemData(row, zone);
    }

    private void _OnNodeSelctClick(SceneObject row)
    {
        if (!IsOpen || mCurSelctZoneData is not { } chosen) return;
        if (row.Get<PointerListener>()?.Parameter is not ZoneItemData item) return;
        chosen.LoginZoneCmdData = item.LoginZoneCmdData;
        _SetCurNodeInfo(View, chosen);
    }

    private void _SetCurNodeInfo(UIGameLoginCtrl view, ZoneItemData chosen)
    {
        string name = ShownName(chosen.LoginZoneCmdData);
        chosen.NodeItemCtrl.LabelNodeName.Text = view.LabelCurNodeName.Text = name;
        PropTarLoginZoneID = chosen.LoginZoneCmdData.mZoneID;
        SDKManager.Instance.SetCurLoginZoneInfo(PropTarLoginZoneID, name);
    }

    private void _UpdateStartPing()
    {
        if (Time.Now - mLastStartPingTimePos < cPingTimeBlank) return;
        foreach (var item in mZoneItemDataList) item.CurPing ??= PlatformServices.Current.Ping(item.LoginZoneCmdData.mZoneIPAddr);
        mLastStartPingTimePos = Time.Now;
    }

    private void _UpdatePingNode(UIGameLoginCtrl view)
    {
        foreach (var item in mZoneItemDataList)
        {
            if (item.CurPing is not { IsCompleted: true } echo) continue;
            item.CurPing = null;

            string text = $"{(echo.IsCompletedSuccessfully && echo.Result >= 1 ? echo.Result : UnmeasuredPing)}ms";
            item.NodeItemCtrl.LabelYanChi.Text = text;
            if (item.LoginZoneCmdData.mZoneID == mCurSelctZoneData?.LoginZoneCmdData.mZoneID) _SetCurNodePingValue(view, text);
        }
    }

    private void _SetCurNodePingValue(UIGameLoginCtrl view, string text)
    {
        mCurSelctZoneData?.NodeItemCtrl.LabelYanChi.Text = text;
        view.LabelCurNodePing.Text = text;
    }

    private void ForgetZones()
    {
        mZoneItemDataList.Clear();
        (mCurSelctZoneData, mIsPingZone) = (null, false);
    }

    /// <summary>A row, the zone that it shows, and the echo that is under way.</summary>
    private sealed class ZoneItemData(UIGameLoginNodeCtrl row, stLoginZone zone)
    {
        public UIGameLoginNodeCtrl NodeItemCtrl { get; } = row;

        public stLoginZone LoginZoneCmdData { get; set; } = zone;

        public Task<int>? CurPing { get; set; }
    }
}
