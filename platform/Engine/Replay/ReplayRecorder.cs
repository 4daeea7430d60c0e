using System.Globalization;
using System.Numerics;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Replay;

/// <summary>
/// Writes live input as a replay script: after each frame the device's pointer, as it was before any overlay or the
/// game took it, with its press, move and release at the frame's game time, in world coordinates of the camera of
/// that frame; disposing ends the script with a quit line.
/// Every line is flushed at once, so a crash still leaves the input that led to it.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    // moves shorter than this (screen pixels) are not worth a line
    private const float MinimumMove = 0.5f;

    private readonly TextWriter _writer;
    private Vector3 _lastPosition = new(float.NaN);
    private double _lastTime;
    private bool _disposed;

    public ReplayRecorder(TextWriter writer, int seed)
    {
        _writer = writer;
        WriteLine("# live input recorded by the game; play it with --replay");
        WriteLine("dt " + Number(ReplayScript.DefaultFrameTime));
        WriteLine("seed " + seed.ToString(CultureInfo.InvariantCulture));
    }

    public static ReplayRecorder Create(string path, int seed) =>
        new(new StreamWriter(path, append: false) { AutoFlush = true, NewLine = "\n" }, seed);

    /// <summary>Writes what the pointer did in the frame just stepped.</summary>
    public void Observe(GameEngine engine)
    {
        var pointer = engine.PointerGate.Raw;
        _lastTime = engine.Time.Time;
        var moved = float.IsNaN(_lastPosition.X) || Vector3.Distance(pointer.Position, _lastPosition) >= MinimumMove;
        if (pointer.Pressed || moved)
        {
            var world = pointer.WorldPosition;
            WriteLine($"at {Number(_lastTime)} {(pointer.Pressed ? "press" : "move")} {Number(world.X)} {Number(world.Y)}");
            _lastPosition = pointer.Position;
        }

        if (pointer.Released)
        {
            WriteLine($"at {Number(_lastTime)} release");
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        WriteLine($"at {Number(_lastTime)} quit");
        _writer.Dispose();
    }

    private void WriteLine(string line) => _writer.WriteLine(line);

    private static string Number(double value) => ReplayScript.Format(value);
}
