/*
 * Gives each widget test a headless engine, a root and a panel with an atlas, under which Show and
 * Add hang their nodes. xUnit makes a new instance for each test case, so each starts with its own
 * engine and root. The mouse methods feed the input and then step a frame to let it take effect,
 * while Show and Add leave the stepping to the test.
 */
namespace Tanks.Widgets.Tests;

/// <summary>An engine with an empty interface, a small atlas and a hand on the mouse. Points are in the root's space.</summary>
public abstract class Stage : IDisposable
{
    private static readonly string[] SpriteNames = ["Box", "f0", "f1", "f2", "f3", "f4"];

    protected Stage()
    {
        // Engine is made by its initializer, which runs before this body, so it exists by the time
        // the root is created.
        Root = UiRoot.Create();
        var picture = new Texture(64, 64);
        picture.Pixels.Fill(Pixel.From(Color.White));
        var image = new ImageRegion(picture, new Rect(0, 0, 1, 1), new Vector2(40, 20));
        var images = SpriteNames.ToDictionary(name => name, _ => image);
        images["Sliced"] = images["Box"] with { Border = new Vector4(5) };
        Layer = new SceneObject("Layer", Root.Node).Add(new Panel { Atlas = new Atlas(images) });
    }

    protected HeadlessEngine Engine { get; } = new();
    protected UiRoot Root { get; }
    protected Panel Layer { get; }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
        // Checked last, so that a failure here still leaves the engine disposed.
        Assert.Empty(Engine.Errors);
    }

    /// <summary>Shows a node given in the format of templates, with ' for ".</summary>
    protected SceneObject Show(string json) => Template.Parse(json.Replace('\'', '"')).Instantiate(Layer.Node);

    protected T Add<T>(T component, SceneObject? parent = null) where T : Component =>
        new SceneObject(typeof(T).Name, parent ?? Layer.Node).Add(component);

    protected void Press(float x, float y)
    {
        // Moves the origin from the middle of the screen: (0, 0) is fed as half the screen's size.
        Input.FeedMouseMove(new Vector2(x, y) + Screen.Size / 2);
        Input.FeedMouseButton(MouseButton.Left, down: true);
        Engine.Step();
    }

    protected void MoveTo(float x, float y)
    {
        Input.FeedMouseMove(new Vector2(x, y) + Screen.Size / 2);
        Engine.Step();
    }

    protected void Release()
    {
        Input.FeedMouseButton(MouseButton.Left, down: false);
        Engine.Step();
    }

    protected void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }

    /// <summary>The area that the last frame's triangles cover.</summary>
    protected float DrawnArea()
    {
        float area = 0;
        foreach (var call in Root.DrawCalls)
        {
            var points = call.Mesh.Positions.ToArray();
            // Each three indices are a triangle with half the cross product's length as its area:
            // a quad of 40 by 20 gives 400 twice, 800. Triangles that overlap each count in full.
            area += call.Mesh.Indices.ToArray().Chunk(3)
                .Sum(t => Vector3.Cross(points[t[1]] - points[t[0]], points[t[2]] - points[t[0]]).Length() / 2);
        }
        return area;
    }
}
