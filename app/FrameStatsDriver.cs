using System.Diagnostics;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;

namespace CritterCurls.App;

/// <summary>
/// Passes frames to another driver and times each one from its start to the next frame's start, so that stepping,
/// drawing and presenting all count; a frame in which a scene was composed is marked as loading one.
/// </summary>
public sealed class FrameStatsDriver : IFrameDriver
{
    private readonly IFrameDriver _inner;
    private readonly Func<double> _now;
    private double? _frameStart;
    private int _scenesAtStart;
    private bool _loadedScene;

    /// <param name="now">Seconds on a steady clock; by default the machine's.</param>
    public FrameStatsDriver(IFrameDriver inner, Func<double>? now = null)
    {
        _inner = inner;
        _now = now ?? (static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
    }

    public FrameTimeStats Stats { get; } = new();

    public bool IsLive => _inner.IsLive;

    public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer)
    {
        // the host asks once more after the last frame, which ends that frame's timing too
        var now = _now();
        if (_frameStart is { } start)
        {
            Stats.Record(now - start, _loadedScene);
        }

        _frameStart = now;
        _scenesAtStart = engine.ScenesComposed;
        return _inner.BeginFrame(engine, realDelta, livePointer, out delta, out pointer);
    }

    public void EndFrame(GameEngine engine, IFrameCapture screen)
    {
        _inner.EndFrame(engine, screen);
        _loadedScene = engine.ScenesComposed != _scenesAtStart;
    }

    public void FrameShown(GameEngine engine) => _inner.FrameShown(engine);
}
