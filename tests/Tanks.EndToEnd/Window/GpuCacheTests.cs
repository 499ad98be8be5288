using System.Runtime.CompilerServices;
using Tanks.Desktop;

namespace Tanks.EndToEnd;

public class GpuCacheTests
{
    // As a change of map does before its loading screen is first drawn: the copies of what a collection found dead go at once,
    // those of what is still held stay, and a second sweep finds nothing more.
    [Fact]
    public void The_copies_of_collected_assets_go_between_frames_and_those_of_live_ones_stay()
    {
        using var cache = new GpuCache<Texture, Copy>(_ => new Copy());
        var kept = new Texture(1, 1);
        var keptCopy = cache[kept];
        var goneCopy = CopyOfUnheldPicture(cache);
        Assert.False(cache.DropCollected());

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.True(cache.DropCollected());
        Assert.True(goneCopy.IsDisposed);
        Assert.False(keptCopy.IsDisposed);
        Assert.Equal(1, cache.Count);
        Assert.False(cache.DropCollected());
        Assert.Same(keptCopy, cache[kept]);
        cache.EndFrame();
        Assert.Equal(1, cache.Count);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Copy CopyOfUnheldPicture(GpuCache<Texture, Copy> cache) => cache[new Texture(1, 1)];

    private sealed class Copy : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
