using System.Diagnostics;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Photo;

namespace CritterCurls.Bench;

/// <summary>
/// Frame times around the photo in a real 540 x 960 window (run under xvfb-run): the bear is picked, the photo button
/// is pressed, and every frame is timed from one frame's start to the next, present included, from the press on,
/// while the capture is taken, the kept photo rendered and the framed PNG written on its own thread. Run with
/// <c>--photo</c>.
/// </summary>
public static class PhotoFrameBenchmark
{
    public const string Switch = "--photo";

    public const double MaxFrameMs = 33;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("photo-bench-").FullName;
        PhotoFrameTimer timer;
        try
        {
            timer = RunOnce(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        output.WriteLine($"{timer.PressedMs.Count} frames from the press to the capture: longest {timer.PressedMs.DefaultIfEmpty().Max():F1} ms");
        output.WriteLine($"the capture's frame: {timer.CaptureMs:F1} ms");
        output.WriteLine($"the next, which renders the kept photo: {timer.KeepingMs:F1} ms");
        output.WriteLine($"{timer.WritingFrames.Count} frames while the photo is written: longest {timer.WritingFrames.DefaultIfEmpty().Max():F1} ms");
        output.WriteLine($"the frame that hears it was saved and shows the toast: {timer.ToastMs:F1} ms");
        output.WriteLine($"{timer.AfterMs.Count} frames after it: longest {timer.AfterMs.DefaultIfEmpty().Max():F1} ms");
        var worst = new[] { timer.CaptureMs, timer.KeepingMs, timer.ToastMs }.Concat(timer.PressedMs).Concat(timer.WritingFrames).Concat(timer.AfterMs).Max();
        var met = worst <= MaxFrameMs;
        output.WriteLine($"longest frame from the press on: {worst:F1} ms (target <= {MaxFrameMs}): {(met ? "met" : "MISSED")}");
        return met ? 0 : 1;
    }

    private static PhotoFrameTimer RunOnce(string folder) =>
        PhotoWindowRun.Play(replay => new PhotoFrameTimer(replay), engine => engine.GetSystem<PhotoAlbum>().Folder = folder);

    /// <summary>
    /// Times whole frames and sorts them: those from the press to the capture, the capture's, the kept photo's, those
    /// while the photo is written, the toast's, the rest.
    /// </summary>
    private sealed class PhotoFrameTimer(IFrameDriver inner) : IFrameDriver
    {
        private readonly Stopwatch _clock = new();
        private Phase _phase;

        private enum Phase { Before, Pressed, Capture, Keeping, Writing, Toast, After }

        public List<double> PressedMs { get; } = new();

        public double CaptureMs { get; private set; }

        public double KeepingMs { get; private set; }

        public List<double> WritingFrames { get; } = new();

        public double ToastMs { get; private set; }

        public List<double> AfterMs { get; } = new();

        public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer)
        {
            // from one frame's start to the next: stepping, drawing and presenting the last frame
            if (_clock.IsRunning)
            {
                Record(_clock.Elapsed.TotalMilliseconds);
            }

            _clock.Restart();
            return inner.BeginFrame(engine, realDelta, livePointer, out delta, out pointer);
        }

        public void EndFrame(GameEngine engine, IFrameCapture screen)
        {
            inner.EndFrame(engine, screen);
            var taken = C_Photo.mc_this is { m_photto: true };
            var writing = engine.GetSystem<PhotoAlbum>().Writing;
            _phase = _phase switch
            {
                Phase.Before or Phase.Pressed when taken => Phase.Capture,
                Phase.Before when engine.Time.Time >= PhotoWindowRun.CameraPress => Phase.Pressed,
                Phase.Capture => Phase.Keeping,
                Phase.Keeping or Phase.Writing when writing is { IsCompleted: true } => Phase.Toast,
                Phase.Keeping => Phase.Writing,
                Phase.Toast => Phase.After,
                var same => same,
            };
        }

        private void Record(double ms)
        {
            switch (_phase)
            {
                case Phase.Pressed:
                    PressedMs.Add(ms);
                    break;
                case Phase.Capture:
                    CaptureMs = ms;
                    break;
                case Phase.Keeping:
                    KeepingMs = ms;
                    break;
                case Phase.Writing:
                    WritingFrames.Add(ms);
                    break;
                case Phase.Toast:
                    ToastMs = ms;
                    break;
                case Phase.After:
                    AfterMs.Add(ms);
                    break;
            }
        }
    }
}
