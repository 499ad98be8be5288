/*
 * Draws the selection's handle and the tool buttons, and finds the part of the handle under the
 * mouse. Each OnGui pass projects the handle from the world and leaves its hit areas in the static
 * selectat. On a left press Update asks checkRC for the part and keeps it in inmovax, which steers
 * the drag and colours the next drawing. HandleParts and the areas share one index order.
 */
namespace Tanks.Client.Fx;

// The handle and the row of tools. Sizes are in pixels.
public sealed partial class MX_FX_Editor
{
    // The heads that a handle's axes can have.
    public const int ArrowHeads = 0, BlockHeads = 1, ReversedHeads = 2;

    private const int TextureSize = 128;
    private const float HitSize = 20;
    private const float HeadWidth = 12;
    private const float HeadLength = 20;
    private const float CentreSize = 10;
    private const float ToolWidth = 40;
    private const float SpaceWidth = 80;
    private const float RowHeight = 28;
    private const float RowGap = 6;

    private static readonly Color GrabbedColor = new(1, 0, 1);
    private static readonly (string Caption, int Tool)[] ToolButtons = [("M", MoveTool), ("R", RotateTool), ("S", ScaleTool)];

    /// <summary>The parts of a handle, in the order of <see cref="selectat"/>.</summary>
    private static readonly (int Handle, Vector3 Axis, Color Color)[] HandleParts =
    [
        (CentreHandle, Vector3.Zero, Color.Yellow),
        (XHandle, Vector3.UnitX, Color.Red),
        (YHandle, Vector3.UnitY, Color.Green),
        (ZHandle, Vector3.UnitZ, Color.Blue),
    ];

    private Texture? tpball;
    private Texture? tptrangle;

    /// <summary>A round knob.</summary>
    public Texture ball => tpball ??= Stencil(
        static (x, y) => Vector2.Distance(new Vector2(x, y), new Vector2((TextureSize - 1) / 2f)) < TextureSize / 2f);

    /// <summary>An arrowhead that points up.</summary>
    public Texture trangle => tptrangle ??= DrawTrangle();

    /// <summary>
    /// Row y is filled strictly between (y + 1) / 2 and 128 - (y + 1) / 2, in whole-number
    /// division: x from 1 to 127 at the bottom, only 64 at y = 126, nothing at y = 127.
    /// </summary>
    public static Texture DrawTrangle() => Stencil(static (x, y) => x > (y + 1) / 2 && x < TextureSize - (y + 1) / 2);

    /// <summary>The part of the handle that the mouse is over. Where they overlap, the later one wins.</summary>
    public static int checkRC()
    {
        // Flipped as in Project, so that the mouse and the areas count y the same way.
        var mouse = Gui.Flip(Input.MousePosition);
        // An axis that points at the camera ends on the centre, and searching backwards lets it
        // win there. Without areas the loop starts at -1 and is skipped.
        for (int i = (selectat?.Length ?? 0) - 1; i >= 0; i--)
        {
            var area = selectat![i];
            if (mouse.X > area.X && mouse.X < area.XMax && mouse.Y > area.Y && mouse.Y < area.YMax) return HandleParts[i].Handle;
        }
        return NoHandle;
    }

    /// <returns>The handle's hit areas: its centre and the ends of x, y and z.</returns>
    public Rect[] draw2dhandle(Gui gui, Vector3 position, Quaternion rotation, int handleType)
    {
        var areas = new Rect[HandleParts.Length];
        var centre = Project(position);
        // Backwards, so that the centre's box is drawn last and stays on top of the axes.
        for (int i = areas.Length - 1; i >= 0; i--)
        {
            var (handle, axis, color) = HandleParts[i];
            // The centre's axis is zero, so its end is the projected position itself.
            var end = Project(position + rotation.Rotate(axis * handlesize));
            areas[i] = Square(end, HitSize);
            if (inmovax == handle || inmovax == CentreHandle) color = GrabbedColor;
            if (handle == CentreHandle) gui.Box(Square(centre, CentreSize), color);
            else DrawAxis(gui, centre, end, color, handleType);
        }
        return areas;
    }

    protected override void OnGui(Gui gui)
    {
        // Null drops the areas of a handle that is no longer shown, which a press could otherwise
        // still grab.
        selectat = inselectTS.IsAlive() ? DrawToolHandle(gui, inselectTS) : null;
        DrawToolRow(gui);
    }

    protected override void OnDestroy()
    {
        // The fields and not the properties, which would create a texture only to destroy it.
        tpball?.Destroy();
        tptrangle?.Destroy();
    }

    private static Rect Square(Vector2 centre, float size) => new(centre.X - size / 2, centre.Y - size / 2, size, size);

    /// <summary>White where the test holds, clear elsewhere; y counts from the bottom.</summary>
    private static Texture Stencil(Func<int, int, bool> isInside)
    {
        var texture = new Texture(TextureSize, TextureSize) { Mipmaps = true };
        for (int y = 0; y < TextureSize; y++)
        {
            for (int x = 0; x < TextureSize; x++) texture.SetPixel(x, y, Color.White.WithAlpha(isInside(x, y) ? 1 : 0));
        }
        texture.Apply();
        return texture;
    }

    private static void DrawToolRow(Gui gui)
    {
        var cell = new Rect(RowGap, RowGap, ToolWidth, RowHeight);
        foreach (var (caption, tool) in ToolButtons)
        {
            bool isOn = toolType == tool;
            if (gui.Button(cell, caption, tint: isOn ? Color.Green : null)) ChooseTool(isOn ? NoTool : tool);
            cell.X += ToolWidth + RowGap;
        }

        cell.Width = SpaceWidth;
        // Only a true result is acted on, so clicking the choice that is already on changes
        // nothing.
        if (gui.Toggle(cell, spac, "world")) spac = true;
        cell.X += SpaceWidth + RowGap;
        if (gui.Toggle(cell, !spac, "self")) spac = false;
    }

    private Rect[]? DrawToolHandle(Gui gui, SceneObject selection)
    {
        // Scaling ignores this choice and takes the selection's own axes, because scafunction
        // changes LocalScale; path points move along the world's axes.
        var axes = spac ? Quaternion.Identity : selection.Rotation;
        return toolType switch
        {
            MoveTool => draw2dhandle(gui, selection.Position, axes, ArrowHeads),
            RotateTool => draw2dhandle(gui, selection.Position, axes, BlockHeads),
            ScaleTool => draw2dhandle(gui, selection.Position, selection.Rotation, ReversedHeads),
            PathTool when IsEditingPath && SelectedPoint is not null =>
                draw2dhandle(gui, movepoint(), Quaternion.Identity, BlockHeads),
            _ => null,
        };
    }

    private void DrawAxis(Gui gui, Vector2 centre, Vector2 end, Color color, int handleType)
    {
        // The head is centred on the end: at a length of 50 the line stops at 40 and the head runs
        // from 40 to 60. From 20 down there is no head, and from 10 down no line either.
        float length = Vector2.Distance(centre, end);
        var halfHead = (end - centre).Normalized() * (HeadLength / 2);
        var (neck, tip) = (end - halfHead, end + halfHead);
        if (length > HeadLength / 2) gui.Line(centre, neck, 1, color);
        if (length <= HeadLength) return;
        // Swapped after the line is drawn, so only the arrowhead turns round to point at the
        // centre.
        if (handleType == ReversedHeads) (neck, tip) = (tip, neck);
        gui.Line(neck, tip, HeadWidth, color, handleType == BlockHeads ? null : trangle);
    }

    private Vector2 Project(Vector3 world) => Gui.Flip(SceneCamera.WorldToScreen(world).AsVector2());
}
