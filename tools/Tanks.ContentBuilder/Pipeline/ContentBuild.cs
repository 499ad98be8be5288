/*
 * Runs a build from a content folder to an output folder under an exclusive lock. It takes a
 * snapshot of the sources and returns at once if the stamp file still matches both them and the
 * published files. Otherwise it compiles in parallel, reusing cached results, then reads tables
 * and quests, runs the checks and publishes. Faults gather in one ContentErrors and are thrown
 * between stages, so nothing is published from faulty content.
 */
using System.Collections.Concurrent;
using Tanks.Engine;

namespace Tanks.ContentBuilder;

/// <summary>The whole build: compile the sources, check their references, pack and publish.</summary>
public static class ContentBuild
{
    /// <summary>
    /// Longest first, so the first match in Compile is the most specific: ".x.svg" would be tried
    /// before ".svg".
    /// </summary>
    private static readonly IAssetCompiler[] Compilers =
        [.. Discover<IAssetCompiler>().OrderByDescending(c => c.Extension.Length)];

    /// <summary>Compilers use the engine's formats, so a change to either assembly makes every result stale.</summary>
    private static readonly string ToolVersion =
        $"{typeof(ContentBuild).Module.ModuleVersionId}{typeof(EngineLoop).Module.ModuleVersionId}";

    /// <summary>The checkout that this program was built in.</summary>
    public static string ProjectFolder
    {
        get
        {
            // Climbs from the program's own folder to the nearest one holding Tanks.slnx, and
            // falls back to the current directory if none does.
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Tanks.slnx"))) folder = folder.Parent;
            return folder?.FullName ?? Environment.CurrentDirectory;
        }
    }

    public static string DefaultContentFolder => Path.Combine(ProjectFolder, "content");

    public static string DefaultOutputFolder => Path.Combine(ProjectFolder, "artifacts", "content");

    /// <summary>Builds the game's own content.</summary>
    public static BuildResult Run() => Run(DefaultContentFolder, DefaultOutputFolder);

    /// <exception cref="ContentException">
    /// The content has faults; the output of the last good build is left as it was.
    /// </exception>
    public static BuildResult Run(string contentFolder, string outputFolder)
    {
        outputFolder = Path.GetFullPath(outputFolder);
        using IDisposable exclusive = OutputFolder.Lock(outputFolder);
        var sources = new SourceTree(contentFolder);
        // Compiled stays empty for the early return below, where no compiler runs.
        var result = new BuildResult(outputFolder, SourceTree.Hash(ToolVersion + sources.Fingerprint), Compiled: []);
        string stampFile = Path.Combine(outputFolder, "stamp");
        if (File.Exists(stampFile) && File.ReadAllText(stampFile) == Stamp(result)) return result;

        var errors = new ContentErrors();
        var cache = new CompileCache(Path.Combine(outputFolder, "cache"), ToolVersion, sources);
        (List<BuiltAsset> assets, List<string> compiled) = CompileAssets(sources, cache, errors);
        var content = new BuiltContent(assets, Table.ReadAll(sources, errors), QuestFiles.ReadAll(sources, errors), errors);
        // Thrown before the checks, so that they only ever see content that compiled and parsed
        // completely.
        errors.ThrowIfAny();

        foreach (IContentCheck check in Discover<IContentCheck>()) check.Check(content, errors);
        errors.ThrowIfAny();

        // Deleted first, so that a publish that breaks off halfway leaves no stamp and the next
        // run publishes again.
        File.Delete(stampFile);
        Publisher.Publish(content, result);
        // Computed only now, because Stamp lists the files that Publish has just written.
        File.WriteAllText(stampFile, Stamp(result));
        return result with { Compiled = compiled };
    }

    private static (List<BuiltAsset> Assets, List<string> Compiled) CompileAssets(
        SourceTree sources, CompileCache cache, ContentErrors errors)
    {
        ConcurrentBag<BuiltAsset> assets = [];
        ConcurrentBag<string> compiled = [];
        // Without buffering, threads take one source at a time, so quick sources do not queue in a
        // chunk behind a slow one.
        var oneAtATime =
            Partitioner.Create(sources.Paths.Where(ContentLayout.IsAssetSource), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, source => errors.Guard(source, () =>
        {
            // Called only for its exception: a source in no package's folder is reported before
            // any compiler runs.
            _ = ContentLayout.PackageOf(source);
            foreach (BuiltAsset asset in Compile(source)) assets.Add(asset);
        }));
        // Threads finish in any order; sorting makes the result the same on every run.
        return ([.. assets.OrderBy(asset => asset.Path, StringComparer.Ordinal)], [.. compiled.Order(StringComparer.Ordinal)]);

        List<BuiltAsset> Compile(string source)
        {
            IAssetCompiler? compiler = Compilers.FirstOrDefault(c => source.EndsWith(c.Extension, StringComparison.Ordinal));
            // A source that no compiler takes ships unchanged, and is neither cached nor counted
            // as compiled.
            if (compiler == null) return [new BuiltAsset(ContentLayout.AssetPathOf(source), sources.Read(source), source)];
            if (cache.Find(source) is { } cached) return cached;

            var context = new CompileContext(sources, source);
            compiler.Compile(context);
            // Reached only if the compiler did not throw, so a failed source is tried again on the
            // next run.
            cache.Store(context);
            compiled.Add(source);
            return context.Outputs;
        }
    }

    /// <summary>Covers the output's names and sizes too, so that a file deleted by hand is made again.</summary>
    private static string Stamp(BuildResult build) => SourceTree.Hash(build.Fingerprint + string.Concat(
        new[] { build.BuiltInFolder, build.ServedFolder }
            .Where(Directory.Exists)
            .SelectMany(folder => new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories))
            .Select(file => $"{file.FullName}#{file.Length}\n")
            .Order(StringComparer.Ordinal)));

    /// <summary>
    /// Each type found needs a public parameterless constructor. Ordering by name also settles
    /// which of two compilers with equally long extensions comes first.
    /// </summary>
    private static IEnumerable<T> Discover<T>() => typeof(ContentBuild).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
