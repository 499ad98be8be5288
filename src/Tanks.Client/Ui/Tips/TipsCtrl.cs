namespace Tanks.Client.Ui;

/// <summary>The layer that the tooltip hangs from.</summary>
public sealed class TipsCtrl : CBaseUICtrl;
