/*
 * Checks how JSON templates become scene nodes. A template is loaded from an in-memory package or
 * parsed directly, then instantiated, and the tests look at the copies, at overrides laid over a
 * nested template, and at the error raised for bad components.
 */
namespace Tanks.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// The driver turns Pitch into the gun's X rotation with the sign reversed, and Kick slides the
    /// gun from Z 0 to -2 in one second.
    /// </summary>
    private const string Turret = """
        { "name": "Turret", "children": [{ "name": "Gun", "position": [0, 1, 0], "components": { "BoxCollider": { "Size": 2 } } }],
          "components": { "Animator": { "DefaultState": "Kick",
            "Drivers": [{ "Parameter": "Pitch", "Target": "Gun", "Channel": "RotationX", "Curve": [[-90, 90], [90, -90]] }],
            "States": [{ "Name": "Kick", "Duration": 1, "Tracks": [{ "Target": "Gun", "Channel": "PositionZ", "Curve": [[0, 0], [1, -2]] }] }] } } }
        """;

    private readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Inner_references_point_into_the_copy_which_outlives_its_package()
    {
        var package = AssetPackage.FromFiles(("Parts/Turret.prefab", System.Text.Encoding.UTF8.GetBytes(Turret)));
        // The name finds Parts/Turret.prefab without its folder, extension or capitals.
        var template = package.Load<Template>("turret")!;
        var (first, second) = (template.Instantiate(), template.Instantiate());
        package.Close();

        first.Get<Animator>()!.SetFloat("Pitch", 20);
        // Fifteen steps make half a second, so Kick is halfway along at Z -1.
        _engine.Step(15);

        // Pitch 20 gives -20 degrees on the curve, which reads back as 340. The second copy keeps
        // Pitch 0, so a driver bound to the wrong copy would show here.
        Near.Equal(new Vector3(340, 0, 0), first.Find("Gun")!.EulerAngles);
        Near.Equal(Vector3.Zero, second.Find("Gun")!.EulerAngles);
        Near.Equal(new Vector3(0, 1, -1), second.Find("Gun")!.Position);
        Near.Equal(new Vector3(0, 1, 0), template.Root.Find("Gun")!.Position);
    }

    [Fact]
    public void A_nested_template_takes_overrides()
    {
        AssetPackage.FromFiles(("Turret.prefab", System.Text.Encoding.UTF8.GetBytes(Turret)));
        var tank = Template.Parse("""
            { "children": [{ "template": "Turret.prefab", "name": "Top",
                "children": [{ "name": "Gun", "components": { "BoxCollider": { "Center": [0, 0, 3] } } }] }] }
            """).Instantiate();

        // One collider proves that the override merged into the nested gun by name: Center comes
        // from the override, Size 2 from the turret.
        var box = Assert.Single(tank.GetAllInChildren<BoxCollider>());
        Assert.Equal(("inline/Top/Gun", 3, 2), (box.Node.Path, box.Center.Z, box.Size.X));
    }

    [Theory]
    [InlineData("""{ "Wheel": {} }""", "Wheel")]
    [InlineData("""{ "BoxCollider": { "Radius": 1 } }""", "Radius")]
    [InlineData("""{ "BoxCollider": { "Size": [1, 2] } }""", "Size")]
    [InlineData("""{ "MeshCollider": { "Mesh": "Gone.mesh" } }""", "Gone.mesh")]
    [InlineData("""{ "Animator": { "Drivers": [{ "Target": "../Nowhere" }] } }""", "Nowhere")]
    public void A_malformed_template_names_its_file_and_node(string components, string culprit)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones stay JSON.
        var json = $$"""{ "name": "Tank", "children": [{ "name": "Hull", "components": {{components}} }] }""";
        var message = Assert.Throws<AssetLoadException>(() => Template.Parse(json, "Heavy")).Message;
        Assert.StartsWith("Heavy.prefab: node \"Tank/Hull\"", message);
        Assert.Contains(culprit, message);
    }
}
