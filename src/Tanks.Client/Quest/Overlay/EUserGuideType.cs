namespace Tanks.Client.Quest;

/// <summary>How a guide step is shown.</summary>
public enum EUserGuideType
{
    eGuideType_None = 0,
    eGuideType_Text = 1, // a dialogue that any click ends
    eGuideType_Btn = 2, // a mask closes in on a button of a script screen
    eGuideType_FightText = 3, // a goal, while the tank stands still
    eGuideType_FightBtn = 4, // points at a battle button
    eGuideType_PhoneImg = 5, // the picture of the controls
    eGuideType_SelectMode = 6, // go on, or skip the rest
    eGuideType_JustSound = 7,
    eGuideType_MoveStick = 8, // a goal, while the player drives and looks freely
    eGuideType_CtrlModeSelect = 9,
    eGuideType_NormalUse = 10, // the screens beneath work as usual
    eGuideType_UseTouchPad = 11, // never shown
}
