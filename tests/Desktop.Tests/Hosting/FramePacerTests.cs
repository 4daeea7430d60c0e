/*
 * Drives the frame pacer with made-up clock readings in seconds, so no test really sleeps. Each
 * call passes the time of a present or a skipped frame and gets back how long to wait, which the
 * tests add to their own clock. The pacer starts out trusting vsync and returns zero; once
 * presents keep coming too fast, IsLimiting turns on and it holds frames to the refresh period
 * itself.
 */
using CritterCurls.Desktop.Hosting;
using Xunit;

namespace CritterCurls.Desktop.Tests.Hosting;

public sealed class FramePacerTests
{
    private const double Period = 1.0 / 60;

    [Fact]
    public void PresentsHeldByVsyncNeverWait()
    {
        var pacer = new FramePacer(60);
        for (var frame = 0; frame < 200; frame++)
        {
            Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(frame * Period));
        }

        Assert.False(pacer.IsLimiting);
    }

    [Fact]
    public void PresentsFasterThanTheRefreshAreHeldToItOnceTheyKeepComing()
    {
        var pacer = new FramePacer(60);
        var now = 0.0;
        // a few quick swaps at the start, as a driver that fills its queue first gives, are no proof yet
        for (var frame = 0; frame < 5; frame++)
        {
            Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(now += 0.001));
        }

        Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(now += Period));
        TimeSpan wait = TimeSpan.Zero;
        // Runs until limiting starts, and keeps the wait returned by that very call, as the
        // schedule checked below begins where it ends.
        while (!pacer.IsLimiting)
        {
            wait = pacer.AfterPresent(now += 0.002);
        }

        // from then on each frame of 2 ms waits out the rest of its period, with no drift
        var start = now + wait.TotalSeconds;
        // Deadlines are counted from one start instead of from the previous frame, so a small
        // error in each wait would add up over 120 frames and show. After 2 ms of work the wait is
        // about 14.7 ms.
        for (var frame = 1; frame <= 120; frame++)
        {
            now += wait.TotalSeconds + 0.002;
            wait = pacer.AfterPresent(now);
            Assert.Equal(start + frame * Period, now + wait.TotalSeconds, 6);
        }
    }

    [Fact]
    public void AFrameThatRanLateIsNotMadeUpByRushingTheNextOnes()
    {
        var pacer = new FramePacer(60);
        var now = 0.0;
        while (!pacer.IsLimiting)
        {
            pacer.AfterPresent(now += 0.001);
        }

        Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(now += 0.1));
        // The late frame moved the schedule to its own time: a present at that same instant waits
        // a full period, not less to catch up on the 100 ms.
        Assert.Equal(Period, pacer.AfterPresent(now).TotalSeconds, 6);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AnUnknownRefreshRateHoldsFramesToSixtyAHertz(double refreshHz)
    {
        var pacer = new FramePacer(refreshHz);
        var now = 0.0;
        var wait = TimeSpan.Zero;
        while (!pacer.IsLimiting)
        {
            wait = pacer.AfterPresent(now += 0.001);
        }

        // Presenting exactly when the last wait ends leaves a whole period to go, which reveals
        // the rate in use: 1/60 s for both 0 and -1.
        Assert.Equal(Period, pacer.AfterPresent(now + wait.TotalSeconds).TotalSeconds, 6);
    }

    [Fact]
    public void AFrameThatPresentsNothingWaitsOutItsPeriodWithOrWithoutVsync()
    {
        var pacer = new FramePacer(60);
        var now = 0.0;
        // The first present sets the point from which the skipped frames are timed.
        Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(now));
        for (var frame = 1; frame <= 30; frame++)
        {
            now += 0.001;
            var wait = pacer.AfterSkippedFrame(now);
            Assert.Equal(frame * Period, now + wait.TotalSeconds, 6);
            now += wait.TotalSeconds;
        }

        // a present after them, held by vsync, waits for nothing more
        Assert.Equal(TimeSpan.Zero, pacer.AfterPresent(now + Period));
        // Skipped frames came 1 ms after each wait, yet they do not count as presents that outrun
        // the refresh.
        Assert.False(pacer.IsLimiting);
    }
}
