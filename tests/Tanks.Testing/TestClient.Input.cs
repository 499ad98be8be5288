namespace Tanks.Testing;

// Input goes the way that a player's does: a click on a covered or disabled widget does not reach it.
public sealed partial class TestClient
{
    /// <summary>The active node of that name, or at a path that starts at any depth ("UI_Login/Enter").</summary>
    public SceneObject Find(string nameOrPath) =>
        Scenes.Find(nameOrPath)
            ?? throw new InvalidOperationException($"No active node is named \"{nameOrPath}\".{FirstErrors()}");

    public bool IsShown(string nameOrPath) => Scenes.Find(nameOrPath) is not null;

    public void Click(string nameOrPath) => Click(Find(nameOrPath));

    public void Click(SceneObject widget)
    {
        Press(widget);
        Release();
    }

    public void Press(string nameOrPath) => Press(Find(nameOrPath));

    public void Press(SceneObject widget) => Press(ScreenPosition(widget));

    /// <summary>Puts the finger down at a point of the screen, in pixels from the bottom left.</summary>
    public void Press(Vector2 point)
    {
        Input.FeedMouseMove(point);
        Input.FeedMouseButton(MouseButton.Left, down: true);
        Step();
    }

    public void MoveTo(Vector2 point)
    {
        Input.FeedMouseMove(point);
        Step();
    }

    public void Release()
    {
        Input.FeedMouseButton(MouseButton.Left, down: false);
        Step();
    }

    /// <summary>Holds a key for that much game time, or for one frame.</summary>
    public void Hold(Key key, float seconds = HeadlessEngine.FrameSeconds)
    {
        Input.FeedKey(key, down: true);
        Run(seconds);
        Input.FeedKey(key, down: false);
        Step();
    }

    public void Type(string text)
    {
        Input.FeedText(text);
        Step();
    }

    /// <summary>The middle of the node's widget, wherever its pivot is.</summary>
    public Vector2 ScreenPosition(SceneObject widget)
    {
        var middle = widget.TransformPoint(new Vector3(widget.Get<Widget>()?.Rect.Center ?? Vector2.Zero, 0));
        return UIManagerSystem.sUICamera!.Get<Camera>()!.WorldToScreen(middle).AsVector2();
    }
}
