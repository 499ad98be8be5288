/*
 * Runs Preferences under short-lived engines that share one temporary folder. Values set under one
 * engine must be readable under the next, and a file that cannot be parsed must survive under
 * another name.
 */
namespace Tanks.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_outlast_the_run_with_their_types()
    {
        using (new HeadlessEngine(_folder))
        {
            Preferences.SetString("name", "坦克");
            Preferences.SetFloat("speed", 1.5f);
        }

        using var again = new HeadlessEngine(_folder);
        // "speed" was stored as a float, so asking for it as an int yields the fallback 7, not a
        // rounded 1.
        Assert.Equal(("坦克", 1.5f, 7), (Preferences.GetString("name"), Preferences.GetFloat("speed"), Preferences.GetInt("speed", 7)));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_not_overwritten()
    {
        File.WriteAllText(Path.Combine(_folder, Preferences.FileName), "{ \"name\": ");
        using (new HeadlessEngine(_folder)) Preferences.SetInt("runs", 1);
        Assert.Equal("{ \"name\": ", File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, "*.damaged-*"))));
    }
}
