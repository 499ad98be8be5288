/*
 * Draws chosen assets into one picture, with Studio for the engine and camera and ScreenStage for
 * the screens. The order of calls matters: settings come first, then the assets, then the
 * switching of nodes, which finds only screens already placed, and then the camera, which may
 * frame what was loaded. After that the scene runs and the picture is written. Flaws and figures
 * go to standard output, while an expected failure puts its message on standard error and returns
 * 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tanks.ContentBuilder;
using Tanks.Desktop;
using Tanks.Preview;

var assets = new Argument<string[]>("assets")
{
    Description = "Scenes, templates, screens and meshes, by the ends of their paths: NAME[@x,y,z[,yaw]]",
    Arity = ArgumentArity.OneOrMore,
};
var output = new Option<string>("--out") { Description = "The picture to write", DefaultValueFactory = _ => "preview.png" };
var content = new Option<string>("--content") { Description = "Another folder of sources than the game's" };
// The value is nullable so that a missing point differs from 0,0,0.
var eye = Point("--eye", "Where the camera stands; without it, a scene's own camera is used, or one frames what was loaded");
var at = Point("--at", "What the camera looks at");
var yaw = new Option<float>("--yaw") { Description = "The heading of a camera that frames", DefaultValueFactory = _ => 215 };
var pitch = new Option<float>("--pitch") { Description = "How far it looks down", DefaultValueFactory = _ => 22 };
var ground =
    new Option<bool>("--on-ground") { Description = "Count the heights of placed assets, --eye and --at from the ground" };
var seconds = new Option<float>("--seconds") { Description = "How long the scene runs before the picture is taken" };
var shadows = new Option<ShadowResolution?>("--shadows") { Description = "Shadows as in the game; without it, the finest" };
var measure = new Option<bool>("--measure") { Description = "Draw as the game does on this machine, and print the frame time" };
var english = new Option<bool>("--english") { Description = "Show the texts of screens in English, not Chinese" };
// Several names may follow one --show or --hide, so an asset named right after them would be taken
// for a node.
var show = new Option<string[]>("--show") { Description = "Nodes of the screens to show", AllowMultipleArgumentsPerToken = true };
var hide = new Option<string[]>("--hide") { Description = "Nodes of the screens to hide", AllowMultipleArgumentsPerToken = true };
var height =
    new Option<int>("--height") { Description = "The height of the picture, up to 1440", DefaultValueFactory = _ => 720 };
var command = new RootCommand("Builds the content and draws some of it into a picture.")
{
    assets, output, content, eye, at, yaw, pitch, ground, seconds, shadows, measure, english, show, hide, height,
};
command.SetAction(options =>
{
    try
    {
        using var studio =
            new Studio(options.GetValue(content), options.GetValue(measure) ? null : true, options.GetValue(height));
        ScreenStage.UseLanguage(options.GetValue(content) ?? ContentBuild.DefaultContentFolder, options.GetValue(english));
        // Must be set before Place and Aim, which read it as they settle each point.
        studio.OnGround = options.GetValue(ground);
        Quality.ShadowResolution = options.GetValue(shadows) ?? ShadowResolution.High;
        // Leaving out --shadows counts as High, and so gives a distance of 60.
        Quality.ShadowDistance = Quality.ShadowResolution == ShadowResolution.High ? 60 : 20;
        foreach (var asset in options.GetRequiredValue(assets)) studio.Place(asset);
        // Hiding comes first, so a name given to both options ends up shown. A name that no node
        // has throws an IOException and ends the run with 1.
        foreach (var name in options.GetValue(hide) ?? []) ScreenStage.Switch(name, active: false);
        foreach (var name in options.GetValue(show) ?? []) ScreenStage.Switch(name, active: true);
        studio.Aim(
            options.GetValue(eye), options.GetValue(at), Rotations.Euler(options.GetValue(pitch), options.GetValue(yaw), 0));
        // Without --seconds this is 0, which still steps one frame.
        studio.Run(options.GetValue(seconds));
        // Written before Measure, whose extra frames would move the scene on.
        File.WriteAllBytes(options.GetRequiredValue(output), Texture.FromScreen(EngineLoop.Host.ViewPixels).ToPng());
        foreach (var flaw in ScreenStage.Flaws()) Console.WriteLine(flaw);
        Console.WriteLine(studio.Describe());
        if (options.GetValue(measure)) Console.WriteLine(studio.Measure());
        return 0;
    }
    catch (Exception e) when (e is ContentException or AssetLoadException or StartupException or IOException or FormatException)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();

static Option<Vector3?> Point(string name, string description) =>
    new(name) { Description = description, HelpName = "x,y,z", CustomParser = ParsePoint };

static Vector3? ParsePoint(ArgumentResult result)
{
    // A part that is no number becomes NaN, so "1,x,3" fails the check for finite numbers and
    // "1,2" the check of the count; both end in the same error.
    float[] numbers = [.. result.Tokens[0].Value.Split(',')
        .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out var n) ? n : float.NaN)];
    if (numbers.Length == 3 && numbers.All(float.IsFinite)) return new Vector3(numbers);
    result.AddError("A point is three numbers: x,y,z");
    return null;
}
