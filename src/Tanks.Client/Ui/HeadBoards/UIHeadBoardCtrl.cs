namespace Tanks.Client.Ui;

/// <summary>The layer that the name boards hang from.</summary>
public sealed class UIHeadBoardCtrl : CBaseDlgCtrl;
