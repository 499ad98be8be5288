namespace Tanks.Client.Ui;

/// <summary>Gives each widget one colour while its toggle is on and another while it is off.</summary>
public sealed class cToggleColor : cToggle
{
    public List<Widget?> uiWidgetList = [];
    public Color defaultColor = Color.White;
    public Color changeColor = Color.White;

    public override void Start() => ChangeColor();

    public void ChangeColor()
    {
        foreach (var (widget, isOn) in PairedWith(uiWidgetList)) widget.Color = isOn ? changeColor : defaultColor;
    }
}
