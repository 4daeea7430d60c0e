
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Photo;
using CritterCurls.Game.Tools;

namespace CritterCurls.Bench.Soak;

/// <summary>
/// Passes the soak's frames to the replay and watches each trip: an animal came in, every tool's working object
/// was out, a decoration was worn and a photo taken. Ten times over the run, after every tenth of its trips, it
/// measures the managed heap after a full collection, once no prefetched picture is left decoding or waiting: in a
/// long run the least of it over the last round of the animals, each after its own trip, since pictures a trip left
/// loaded (the photo's, an animal's) come and go in steps of about 20 MiB, and only a floor that rises is a leak.
/// </summary>
internal sealed class SoakProbe : IFrameDriver
{
    /// <summary>How many times the heap is measured over the run.</summary>
    public const int Measurements = 10;

    private readonly IFrameDriver _replay;
    private readonly IReadOnlyList<long> _tripEnds;
    private readonly HashSet<int> _toolsOut = new();
    /// <summary>A measurement waits at most this many frames for the prefetches to be done.</summary>
    private const int MaxFramesToQuiet = 600;

    private readonly int _every;
    private int _framesToQuiet = -1;
    private bool _checkpoint;
    private long _floor = long.MaxValue;
    private long _frame;
    private bool _animal;
    private bool _decoration;
    private bool _photo;

    public SoakProbe(IFrameDriver replay, IReadOnlyList<long> tripEnds)
    {
        _replay = replay;
        _tripEnds = tripEnds;
        var share = Math.Max(1, tripEnds.Count / Measurements);
        _every = share >= SoakTrips.Animals ? share / SoakTrips.Animals * SoakTrips.Animals : share;
    }

    /// <summary>The trip count and the heap's floor in bytes after a full collection, <see cref="Measurements"/> times over the run.</summary>
    public List<(int Trips, long Heap)> Heap { get; } = new();

    /// <summary>The trips (from 1) that missed a part, with what they missed.</summary>
    public List<string> Missed { get; } = new();

    public int Trips { get; private set; }

    public int ToolCount { get; private set; }

    public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer)
    {
        _frame++;
        return _replay.BeginFrame(engine, realDelta, livePointer, out delta, out pointer);
    }

    public void EndFrame(GameEngine engine, IFrameCapture screen)
    {
        _replay.EndFrame(engine, screen);
        Watch();
        if (Trips < _tripEnds.Count && _frame == _tripEnds[Trips])
        {
            EndTrip();
        }

        if (_framesToQuiet >= 0 && (engine.Resources.PrefetchedCount == 0 || _framesToQuiet-- == 0))
        {
            _framesToQuiet = -1;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            _floor = Math.Min(_floor, GC.GetTotalMemory(forceFullCollection: true));
            if (_checkpoint)
            {
                Heap.Add((Trips, _floor));
                _floor = long.MaxValue;
            }
        }
    }

    private void Watch()
    {
        _animal |= C_GameMananger.mc_this is { IsDestroyed: false } flow && flow.mg_player.Any(static p => p.ActiveSelf);
        if (C_InstrumentController.mc_this is { IsDestroyed: false } tools)
        {
            ToolCount = tools.mg_instrument.Length;
            for (var i = 0; i < tools.mg_instrument.Length; i++)
            {
                if (tools.mg_instrument[i].ActiveSelf)
                {
                    _toolsOut.Add(i);
                }
            }
        }

        _decoration |= C_DecorInit.mc_this is { IsDestroyed: false } dress && (dress.c_trappings ?? dress.c_glasses ?? dress.c_hats) is not null;
        _photo |= C_Photo.mc_this is { IsDestroyed: false, m_photto: true };
    }

    private void EndTrip()
    {
        Trips++;
        var missed = new List<string>();
        if (!_animal)
        {
            missed.Add("no animal came in");
        }

        if (_toolsOut.Count < ToolCount)
        {
            missed.Add($"{ToolCount - _toolsOut.Count} tools never out");
        }

        if (!_decoration)
        {
            missed.Add("no decoration worn");
        }

        if (!_photo)
        {
            missed.Add("no photo");
        }

        if (missed.Count > 0)
        {
            Missed.Add($"trip {Trips}: {string.Join(", ", missed)}");
        }

        (_animal, _decoration, _photo) = (false, false, false);
        _toolsOut.Clear();
        var left = (_every - Trips % _every) % _every;
        if (left < Math.Min(_every, SoakTrips.Animals))
        {
            _framesToQuiet = MaxFramesToQuiet;
            _checkpoint = left == 0;
        }
    }
}
