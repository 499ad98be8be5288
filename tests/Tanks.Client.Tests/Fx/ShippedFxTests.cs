/*
 * Checks the effects and clips that the game's own tables name, so a change of content can fail
 * these tests without a change of code. EffectRows, RootOf, SourcesOf and ClipOf lead from table
 * rows to stored templates, audio sources and clips. The tests examine the templates, the
 * preloaded pool, the waveform of each clip and the memory used while effects play.
 */
using Xunit.Abstractions;

namespace Tanks.Client.Tests.Fx;

/// <summary>The game's own effects and clips.</summary>
public sealed class ShippedFxTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] SoundFolders = ["UISound/", "background/", "TankSound/", "XinShouYinDaoSound/"];

    private readonly TestClient client = TestClient.Start();

    /// <summary>
    /// Ids from 0 to 999 are tried and those without rows add nothing; an effect with a higher id
    /// would not be covered. The query runs anew each time it is read.
    /// </summary>
    private static IEnumerable<AllEffectRecord> EffectRows =>
        Enumerable.Range(0, 1000).SelectMany(id => CTableManagerSys.GetAllEffectRecordByID((uint)id) ?? []);

    public void Dispose() => client.Dispose();

    [Fact]
    public void Every_effect_is_stored_inactive_lists_its_layers_and_outlasts_its_sounds()
    {
        // Assert.All passes on an empty sequence, so an empty table has to be caught here.
        Assert.NotEmpty(EffectRows);
        Assert.All(EffectRows, row =>
        {
            var root = RootOf(row);
            var effect = root.Get<MX_FX_SYSTEM>()!;
            var layers = root.GetAllInChildren<MX_FX_LAYER>(includeInactive: true);
            Assert.False(root.Active);
            // Comparing sets ignores order and repeated entries.
            Assert.Equal(layers.ToHashSet(), effect.fxObj.ToHashSet());
            Assert.Equal(layers.Where(layer => layer.bil || layer.jtw).ToHashSet(), effect.LatefxObj.ToHashSet());
            Assert.All(layers, layer => Assert.Same(effect, layer.HolyFather));
            // LastTime is in seconds and mLastTime in milliseconds, and the shorter one counts:
            // with 2 and 1500, a clip must be shorter than 1.5 s. A row with mLastTime 0 can
            // therefore hold only looping sources.
            Assert.All(SourcesOf(row).Where(source => !source.Loop),
                source => Assert.True(source.Clip!.Length < Math.Min(effect.LastTime, row.mLastTime / 1000f)));
        });
    }

    [Fact]
    public void Preloaded_effects_neither_show_nor_sound()
    {
        var before = (Renderer.All.Count, AudioListener.Listen().Length);
        EffectSystem.Instance.InitEffectPool();
        client.Step(3);
        Assert.Equal(18, EffectSystem.Instance.GetEffectPoolObj().ChildCount);
        Assert.Equal(before, (Renderer.All.Count, AudioListener.Listen().Length));
    }

    [Fact]
    public void Every_clip_is_audible_unclipped_and_without_a_click_at_its_seam_or_ends()
    {
        var fromTable = CTableManagerSys.GetTableData<TankUniversalAudioTable>()!.Records
            .Select(row => (Clip: ClipOf(row), Loop: row.mIsLoop));
        var fromEffects = EffectRows.SelectMany(SourcesOf).Select(source => (source.Clip, source.Loop));
        // A clip with several uses is judged by its first one, and uses from the sound table come
        // before those from effects.
        Assert.All(fromTable.Concat(fromEffects).DistinctBy(use => use.Clip!.Path), use =>
        {
            // Only the first channel is examined, scaled from 16-bit samples to the range -1 to 1.
            float[] left = [.. use.Clip!.ReadSamples().Where((_, i) => i % use.Clip.Channels == 0).Select(s => s / 32768f)];
            float peak = left.Max(Math.Abs), loudness = MathF.Sqrt(left.Average(sample => sample * sample));
            float seam = Math.Abs(left[0] - left[^1]);
            // This is the root mean square of the jumps between neighbouring samples. A loop may
            // jump up to three times that from its last sample to its first: with a usual step of
            // 0.01, up to 0.03.
            float usualStep = MathF.Sqrt(left.Zip(left.Skip(1), (a, b) => (a - b) * (a - b)).Average());
            output.WriteLine($"{use.Clip.Name}: peak {peak:F2}, rms {loudness:F3}, seam {seam:F4}, usual step {usualStep:F4}");

            Assert.InRange(peak, 0.5f, 0.95f);
            Assert.InRange(loudness, 0.05f, 0.4f);
            if (use.Loop) Assert.InRange(seam, 0, 3 * usualStep);
            else Assert.InRange(Math.Abs(left[0]) + Math.Abs(left[^1]), 0, 0.002f);
        });
    }

    [Fact]
    public void Playing_effects_allocate_nothing_in_a_steady_frame()
    {
        MX_FX_SYSTEM.MainCamera = new SceneObject { Tag = Camera.MainTag, Position = new Vector3(0, 0, -50) }.Add<Camera>();
        client.Run(2);
        // The idle client's own allocation is the allowance against which the playing effects are
        // measured.
        long idle = BytesInASecond();
        foreach (uint id in (uint[])[EffectIds.Walk, EffectIds.Shell, 120, 131, 132, 133])
        {
            EffectSystem.Instance.CreateNewEffect(id, Vector3.One, null)!.SetEffectGroupMoveProp(8, Vector3.UnitX, 0);
        }

        client.Run(3.5f);
        // Taking the smaller of two seconds keeps one stray allocation from failing the test.
        Assert.InRange(Math.Min(BytesInASecond(), BytesInASecond()), 0, idle);

        long BytesInASecond()
        {
            // The counter covers the calling thread only, so allocations on other threads do not
            // show.
            long before = GC.GetAllocatedBytesForCurrentThread();
            client.Step(30);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// The folders are tried in order and the first hit wins; a name found in none of them makes
    /// First throw, which fails the test.
    /// </summary>
    private static AudioClip? ClipOf(TankUniversalAudioTable row) =>
        SoundFolders.Select(folder => CResourceSys.Instance.GetSoundRes(folder + row.mAudioName)).First(clip => clip != null);

    private static SceneObject RootOf(AllEffectRecord row) => ((Template)CResourceSys.Instance.GetFx(row.mEffectResName)!).Root;

    private static List<AudioSource> SourcesOf(AllEffectRecord row) =>
        RootOf(row).GetAllInChildren<AudioSource>(includeInactive: true);
}
