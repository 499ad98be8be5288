/*
 * Turns pointer and enabling events into a single look, whose setter writes the matching
 * brightness to the node's widget, if it has one. Hover is remembered apart from the look, so that
 * a release can choose between Hover and Normal.
 */
namespace Tanks.Widgets;

public enum ButtonLook { Normal, Hover, Pressed, Disabled }

/// <summary>
/// Lights and darkens its node's widgets under the pointer. The click itself is a <see cref="PointerListener"/>'s.
/// </summary>
public sealed class Button : PointerHandler
{
    private ButtonLook _state;
    private bool _hovered;

    public ButtonLook State
    {
        get => _state;
        set
        {
            _state = value;
            Node.Get<Widget>()?.Brightness = value switch
            {
                ButtonLook.Hover => 1,
                ButtonLook.Pressed => 0.74f,
                ButtonLook.Disabled => 0.45f,
                _ => 0.92f,
            };
        }
    }

    public override void OnPress(bool pressed) =>
        State = pressed ? ButtonLook.Pressed : _hovered ? ButtonLook.Hover : ButtonLook.Normal;

    public override void OnHover(bool over)
    {
        _hovered = over;
        // A held button keeps its pressed look; leaving it and then releasing gives Normal, since
        // the flag is already false.
        if (State != ButtonLook.Pressed) State = over ? ButtonLook.Hover : ButtonLook.Normal;
    }

    protected override void Awake()
    {
        base.Awake();
        if (!Enabled) State = ButtonLook.Disabled;
    }

    protected override void OnEnable() => State = ButtonLook.Normal;

    /// <summary>
    /// Clearing the flag keeps a later release from bringing back Hover.
    /// </summary>
    protected override void OnDisable() => (_hovered, State) = (false, Enabled ? ButtonLook.Normal : ButtonLook.Disabled);
}
