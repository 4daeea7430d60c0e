/*
 * Checks how the pool lends, takes back and drops pixel buffers, telling a reused buffer from a
 * new one by reference. A buffer goes out through Rent, comes back through Return and may then be
 * lent again, while KeptBytes counts those waiting and LentBytes those still out. Each test starts
 * with a pool of its own, so the counts begin at zero.
 */
using CritterCurls.Desktop.Rendering;

namespace CritterCurls.Desktop.Tests.Drawing;

public class PixelBufferPoolTests
{
    /// <summary>
    /// 8,294,400 bytes, at four bytes a pixel.
    /// </summary>
    private const int Picture = 1080 * 1920 * 4;

    [Theory]
    [InlineData(Picture, true)] // the same picture again
    [InlineData(Picture - 200_000, true)] // a little smaller
    [InlineData(Picture / 2, false)] // half of it would be wasted
    [InlineData(Picture + 70_000, false)] // too large
    public void AReturnedBufferIsLentAgainOnlyForAPictureOfAboutItsSize(int next, bool same)
    {
        var pool = new PixelBufferPool();
        var first = pool.Rent(Picture);
        Assert.True(first.Length >= Picture);
        pool.Return(first);

        var second = pool.Rent(next);

        Assert.True(second.Length >= next);
        Assert.Equal(same, ReferenceEquals(first, second));
    }

    [Fact]
    public void OnlyLentBuffersComeBackAndNoMoreThanItsShareWaits()
    {
        var pool = new PixelBufferPool();
        // An array the pool never lent is turned away, so nothing waits.
        pool.Return(new byte[Picture]);
        Assert.Equal(0, pool.KeptBytes);

        var lent = Enumerable.Range(0, 12).Select(_ => pool.Rent(Picture)).ToList();
        lent.ForEach(pool.Return);
        // Giving the same buffers back a second time must not count them twice, or one array could
        // later be lent to two pictures.
        lent.ForEach(pool.Return);

        // Twelve pictures are more than the pool keeps: it stops less than or exactly one buffer
        // short of its limit.
        Assert.InRange(pool.KeptBytes, PixelBufferPool.MaxKeptBytes - lent[0].Length, PixelBufferPool.MaxKeptBytes);
        // Below the pooled minimum a request gets an array of exactly its own length, not one
        // rounded up.
        Assert.Equal(PixelBufferPool.MinPooledBytes - 1, pool.Rent(PixelBufferPool.MinPooledBytes - 1).Length);
    }

    [Fact]
    public void EveryPictureThatFitsAnAtlasPageSharesOneSizeOfBuffer()
    {
        var pool = new PixelBufferPool();
        var icon = pool.Rent(PixelBufferPool.MinPooledBytes);
        Assert.Equal(PixelBufferPool.SmallPictureBytes, icon.Length);
        pool.Return(icon);

        Assert.Same(icon, pool.Rent(PixelBufferPool.SmallPictureBytes));
    }

    [Fact]
    public void DroppingTheLargeBuffersKeepsTheSmallOnesAndTakesBackOnesLentMeanwhile()
    {
        var pool = new PixelBufferPool();
        var small = pool.Rent(200_000);
        var kept = pool.Rent(Picture);
        var lent = pool.Rent(Picture);
        pool.Return(small);
        pool.Return(kept);

        pool.DropLarge();
        Assert.Equal(PixelBufferPool.SmallPictureBytes, pool.KeptBytes);
        Assert.NotSame(kept, pool.Rent(Picture));
        // Both small requests are served at the one shared size, so the buffer rented for 200,000
        // bytes also holds 300,000.
        Assert.Same(small, pool.Rent(300_000));

        // This one was out during DropLarge, so the pool must still know it as lent and keep it on
        // return.
        pool.Return(lent);
        Assert.Same(lent, pool.Rent(Picture));
    }

    [Fact]
    public void ABufferLentAndNeverGivenBackIsTheCollectorsAndNoLongerCountsAsLent()
    {
        var pool = new PixelBufferPool();
        var kept = pool.Rent(Picture);
        // Renting in a separate method that is not inlined leaves no reference in this frame;
        // otherwise the collector might find the buffer still reachable.
        LendAndDrop(pool);
        Assert.Equal(2L * kept.Length, pool.LentBytes);

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal(kept.Length, pool.LentBytes);
        pool.Return(kept);
        Assert.Equal(0, pool.LentBytes);
        Assert.Same(kept, pool.Rent(Picture));
    }

    /// <summary>A picture dropped before its upload: the buffer it was decoded into is never given back.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void LendAndDrop(PixelBufferPool pool) => pool.Rent(Picture);
}
