/*
 * Opens a panel with a button per command, a box for typing commands and the item list. A button's
 * id is at once its place in the captions and its enumGmCommand value; OnCommandClick uses it to
 * find the texts that SendCommand passes to the server. Two buttons differ: one sends a message of
 * its own for leaving a scene, the other fills the command box. What is in the box goes out when
 * the tester confirms.
 */
namespace Tanks.Client.Ui;

/// <summary>The testers' panel. Its commands go to the server as world chat that starts with "//".</summary>
public sealed partial class UIGMPanelSystem : ScreenSystem<UIGMPanelSystem, UIGMPanelCtrl>
{
    private const string cUIPerfabPath = "GmPanel/GmPanel";
    private const string cItemPerfabPath = "GmPanel/GmCommandItem";

    /// <summary>A command for the client itself, which has no effect any more.</summary>
    private const string MaterialCommand = "//mat=";

    /// <summary>The buttons' captions, by <see cref="enumGmCommand"/>.</summary>
    private static readonly string[] mCommandStr =
    [
        "无敌", "必杀", "银币", "钻石", "装备", "金币", "刷新XML", "进入新手引导场景",
        "进入山谷 场景", "进入工厂 场景", "进入海岛 场景", "返回主界面", "自杀", "升10级", "结束游戏", "获得物品",
    ];

    /// <summary>
    /// The texts for one button are sent in the order given. A command missing here needs its own
    /// case in OnCommandClick, as eGmCommandLeaveScene and eGmCommandGetObj have, or the lookup
    /// throws.
    /// </summary>
    private static readonly Dictionary<enumGmCommand, string[]> ServerCommands = new()
    {
        [enumGmCommand.eGmCommandGod] = ["//value mp=900", "//god"],
        [enumGmCommand.eGmCommandKiller] = ["//killer"],
        [enumGmCommand.eGmCommandGetGold] = ["//value card=99999999"],
        [enumGmCommand.eGmCommandGetMoney] = ["//value money=99999999"],
        [enumGmCommand.eGmCommandGetEquip] = ["//fetch type=201"],
        [enumGmCommand.eGmCommandGetStone] = ["//value ticket=99999999"],
        [enumGmCommand.eGmCommandResetXML] = ["//reloadxml"],
        [enumGmCommand.eGmCommandEnterXinShou] = ["//intocopy id=10208"],
        [enumGmCommand.eGmCommandEnterScene001] = ["//intocopy id=11000"],
        [enumGmCommand.eGmCommandEnterScene002] = ["//intocopy id=11010"],
        [enumGmCommand.eGmCommandEnterScene003] = ["//intocopy id=11020"],
        [enumGmCommand.eGmCommandKillme] = ["//killme"],
        [enumGmCommand.eGmCommandGradeUp] = ["//levelup num=10"],
        [enumGmCommand.eGmCommandGameOver] = ["//gv"],
    };

    /// <summary>
    /// Kept so that a click can be traced back to its button.
    /// </summary>
    private readonly List<GmCommandItemCtrl> mCommandItems = [];

    /// <summary>The buttons, in their order.</summary>
    public enum enumGmCommand
    {
        /// <summary>
        /// The values run from 0 in step with mCommandStr. Inserting or moving a member means doing
        /// the same with its caption, or the buttons after it run the wrong command.
        /// </summary>
        eGmCommandGod,
        eGmCommandKiller,
        /// <summary>
        /// For the currencies, go by caption and table rather than by name: this one is captioned
        /// as silver coins and sets card, while eGmCommandGetStone is captioned as gold coins and
        /// sets ticket.
        /// </summary>
        eGmCommandGetGold,
        eGmCommandGetMoney,
        eGmCommandGetEquip,
        eGmCommandGetStone,
        eGmCommandResetXML,
        eGmCommandEnterXinShou,
        eGmCommandEnterScene001,
        eGmCommandEnterScene002,
        eGmCommandEnterScene003,
        eGmCommandLeaveScene,
        eGmCommandKillme,
        eGmCommandGradeUp,
        eGmCommandGameOver,
        eGmCommandGetObj,
    }

    protected override string TemplatePath => cUIPerfabPath;

    public bool IsVisible() => IsOpen;

    /// <summary>
    /// The message carries the id and name of the player's own character, so that character has to
    /// exist.
    /// </summary>
    public void SendCommand(string command)
    {
        var player = MainSceneSys.Instance.GetMainCharacter();
        NetSys.Instance.SendCmd(new stChannelChatClientCmd
        {
            mdwType = (byte)enumChatType.CHAT_TYPE_WORLD,
            mdwSysInfoType = 0,
            mdwFromID = player.GetID(),
            mStrName = player.GetName(),
            mStrChat = command,
        });
    }

    protected override void OnOpened(UIGMPanelCtrl view)
    {
        view.evtClose.onClick = OnBtnClose;
        view.evtConfirm.onClick = OnBtnConfirm;
        view.evtSearch.onClick = ClickSearch;
        view.evtReset.onClick = ClickReset;
        AddGmTool(view);
        // Does nothing unless IsOpen is already true at this point.
        InitBagItemGMPanel(isSearch: false);
        CUIUtility.HandleUiOpen();
    }

    protected override void OnClosing(UIGMPanelCtrl view)
    {
        DestroyRows();
        // AddGmTool appends on each opening, so buttons of a closed panel must not stay in the
        // list.
        mCommandItems.Clear();
        view.ReleaseTexture();
    }

    protected override void OnClosed() => CUIUtility.HandleUiClose();

    private T AddCell<T>(string templatePath, Grid grid) where T : Component
    {
        var cell = InitUIObj<T>(templatePath);
        // Only attaches the cell; the caller lays out the grid once after adding all of them.
        AddItemToTheParent(cell.Node, grid.Node);
        return cell;
    }

    private void AddGmTool(UIGMPanelCtrl view)
    {
        // Button 13, for example, gets the caption 升10级, and a click on it casts 13 to
        // eGmCommandGradeUp, which sends "//levelup num=10".
        for (uint id = 0; id < mCommandStr.Length; id++)
        {
            var button = AddCell<GmCommandItemCtrl>(cItemPerfabPath, view.gridCommand);
            (button.commandid, button.labelText.Text) = (id, mCommandStr[id]);
            button.evtClick.SelfClick = OnCommandClick;
            mCommandItems.Add(button);
        }
        view.gridCommand.Reposition();
    }

    private void OnCommandClick(SceneObject clicked)
    {
        // The listener reports just the scene object, so the button is found by comparing nodes; a
        // click from elsewhere is ignored.
        if (mCommandItems.Find(button => button.evtClick.Node == clicked) is not { } pressed) return;
        switch ((enumGmCommand)pressed.commandid)
        {
            case enumGmCommand.eGmCommandLeaveScene:
                NetSys.Instance.SendCmd(new stCopyFailCopyClientCmd());
                break;
            case enumGmCommand.eGmCommandGetObj:
                OfferFetch(0);
                break;
            case var command:
                foreach (string text in ServerCommands[command]) SendCommand(text);
                break;
        }
    }

    /// <summary>
    /// Writes a proposal and sends nothing, so the tester can still change the id or the amount.
    /// The button for items offers id=0, to be filled in; a click on item 201 offers "//fetch
    /// id=201 num=1000".
    /// </summary>
    private void OfferFetch(uint itemID) => View?.inputCommand.Value = $"//fetch id={itemID} num=1000";

    private void OnBtnConfirm(SceneObject clicked)
    {
        // An empty box sends nothing, nor does a text with the client's own command anywhere in
        // it.
        if (View?.inputCommand.Label?.Text is { Length: > 0 } text && !text.Contains(MaterialCommand)) SendCommand(text);
    }

    private void OnBtnClose(SceneObject clicked) => CloseUI();
}
