using System.Diagnostics;
using System.Numerics;
using CritterCurls.App;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Scenes;

namespace CritterCurls.Bench;

/// <summary>
/// CPU time of the live window left alone, on the menu and in the salon (the bear idling), against the bare window
/// paced the same way (vsync and the 60 Hz limiter), each measured over the same span; the bare window runs before
/// and after the game. Needs a display (xvfb-run). Run with <c>--idle [seconds]</c>.
/// </summary>
public static class IdleCpuBenchmark
{
    public const string Switch = "--idle";

    /// <summary>The game left alone may use at most this much more CPU than the bare window.</summary>
    public const double MaxRatio = 1.5;

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);
    private static readonly Vector2 BearIcon = new(0.24f, -0.38f);

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        if (!RoundsArgument.TryRead(args, Switch, 10, output, out var seconds))
        {
            return 2;
        }

        var span = TimeSpan.FromSeconds(seconds);
        var bare = Path.Combine(StartupBenchmark.RepositoryRoot(), "bench", "BareWindow", "bin", "Release", "net10.0", "CritterCurls.BareWindow.dll");
        var bareBefore = BareWindowCpu(bare, span);
        var game = GameCpu(span);
        var bareAfter = BareWindowCpu(bare, span);
        var yardstick = (bareBefore + bareAfter) / 2;
        output.WriteLine($"CPU time over {seconds} s left alone, load average {PublishedStartup.LoadAverage()}");
        output.WriteLine($"bare window (paced)  {bareBefore.TotalSeconds:F2} s before the game, {bareAfter.TotalSeconds:F2} s after");
        var met = true;
        foreach (var (place, used) in new[] { ("menu", game.Menu), ("salon", game.Salon) })
        {
            var ratio = used / yardstick;
            met &= ratio <= MaxRatio;
            output.WriteLine($"game on the {place,-6} {used.TotalSeconds:F2} s = {ratio:F2} x the bare window (target <= {MaxRatio}): {(ratio <= MaxRatio ? "met" : "MISSED")}");
        }

        return met ? 0 : 1;
    }

    private static TimeSpan BareWindowCpu(string program, TimeSpan span)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add("--paced");
        using var process = Process.Start(start)!;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        Thread.Sleep(Settle);
        var before = process.TotalProcessorTime;
        Thread.Sleep(span);
        var used = process.TotalProcessorTime - before;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return used;
    }

    private static (TimeSpan Menu, TimeSpan Salon) GameCpu(TimeSpan span)
    {
        var log = new TextWriterLog(TextWriter.Null);
        var quit = new QuitSignal();
        var boot = new EngineBootOptions
        {
            ResourceRoot = ResourceLocator.Find(log),
            Log = log,
            RegisterScenes = SceneCatalog.Register,
            Configure = engine => TarvikSetup.Install(engine, noAds: true, rememberConsent: false),
            StartScene = 1,
            Seed = 1,
            Quit = quit,
            MaxDeltaTime = GameProgram.WindowMaxDelta,
        };
        var driver = new LeftAlone(span, quit);
        WindowHost.Run(new AppOptions { WindowSize = (540, 960), NoAds = true, StartScene = 1 }, boot, driver);
        return (driver.Menu, driver.Salon);
    }

    /// <summary>
    /// Live frames, as a child who puts the mouse down would give them: the menu left alone, one press on the bear's
    /// icon, the salon left alone; the process's CPU time is read at the edges of both spans.
    /// </summary>
    private sealed class LeftAlone(TimeSpan span, QuitSignal quit) : IFrameDriver
    {
        private readonly Stopwatch _clock = new();
        private readonly ScriptedPointer _pointer = new();
        private readonly List<TimeSpan> _marks = new();
        private bool _pressed;

        public TimeSpan Menu => _marks[1] - _marks[0];

        public TimeSpan Salon => _marks[3] - _marks[2];

        public bool IsLive => true;

        public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer)
        {
            _clock.Start();
            if (_pressed)
            {
                _pressed = false;
                _pointer.Apply(ReplayAction.Release, BearIcon, engine.Camera);
            }

            // the menu's span from Settle on, then the press, the salon's span from a further Settle on
            var next = _marks.Count switch
            {
                0 => Settle,
                1 => Settle + span,
                2 => Settle + span + Settle,
                3 => Settle + span + Settle + span,
                _ => TimeSpan.MaxValue,
            };
            if (_clock.Elapsed >= next)
            {
                _marks.Add(Process.GetCurrentProcess().TotalProcessorTime);
                if (_marks.Count == 2)
                {
                    _pointer.Apply(ReplayAction.Press, BearIcon, engine.Camera);
                    _pressed = true;
                }
                else if (_marks.Count == 4)
                {
                    quit.Request();
                }
            }

            delta = realDelta;
            pointer = _pointer.TakeFrame();
            return !quit.IsRequested;
        }

        public void EndFrame(GameEngine engine, IFrameCapture screen)
        {
        }
    }
}
