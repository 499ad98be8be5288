/*
 * Reads the two folder options, runs one build with them and turns its outcome into the exit code,
 * 0 for success and 1 for failure.
 */
using System.CommandLine;
using System.Diagnostics;
using Tanks.ContentBuilder;

var content = new Option<string>("--content")
{
    Description = "The folder of the sources",
    DefaultValueFactory = _ => ContentBuild.DefaultContentFolder,
};
var output = new Option<string>("--output")
{
    Description = "The folder that receives builtin/ and served/",
    DefaultValueFactory = _ => ContentBuild.DefaultOutputFolder,
};
var command = new RootCommand("Builds the game's content.") { content, output };
command.SetAction(options =>
{
    var watch = Stopwatch.StartNew();
    try
    {
        BuildResult build = ContentBuild.Run(options.GetRequiredValue(content), options.GetRequiredValue(output));
        // The count is 0 when the output was already current or every result came from the cache.
        Console.WriteLine($"Content is up to date: {build.Compiled.Count} sources compiled in {watch.Elapsed.TotalSeconds:0.0} s.");
        return 0;
    }
    catch (Exception e) when (e is ContentException or IOException)
    {
        // A ContentException's message holds all its errors, one to a line, so this prints the
        // full list.
        Console.Error.WriteLine(e.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();
