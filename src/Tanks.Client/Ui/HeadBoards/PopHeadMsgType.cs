namespace Tanks.Client.Ui;

/// <summary>The kinds of text that float over a name board.</summary>
public enum PopHeadMsgType
{
    MsgType_None = 0,
    MsgType_SubHp = 1,
    MsgType_AddHp = 2,
    MsgType_MianYi = 3, // immune
    MsgType_Miss = 4,
    MsgType_TiaoDan = 5, // ricochet
    MsgType_ChuanQianJia = 6, // front armour pierced
    MsgType_ChuanHouJia = 7, // rear armour pierced
    MsgType_ChuanCeJia = 8, // side armour pierced
}
