/*
 * Checks which copies GpuCache frees as frames go by, using a Copy that only records that it was
 * disposed.
 */
using MosaicRoll.Desktop;

namespace MosaicRoll.Tests.Desktop;

public sealed class GpuCacheTests
{
    sealed class Copy : IDisposable
    {
        public bool Freed { get; private set; }

        public void Dispose() => Freed = true;
    }

    [Fact]
    public void A_copy_lying_unused_is_freed_and_made_again_unless_it_is_kept()
    {
        var cache = new GpuCache<string, Copy>(_ => new Copy());
        Copy kept = cache.Keep("kept", out _), used = cache.Use("used");
        cache.Use("kept");
        // The loop ends FramesKept + 1 frames, one more than an unused copy survives; a later Use
        // does not undo Keep.
        for (int frame = 0; frame <= GpuAssets.FramesKept; frame++)
            cache.EndFrame();

        Assert.True(used.Freed);
        Assert.False(kept.Freed);
        Assert.Equal(1, cache.Count);
        Assert.Same(kept, cache.Use("kept", out bool made));
        Assert.False(made);
        Assert.NotSame(used, cache.Use("used", out made));
        Assert.True(made);
    }
}
