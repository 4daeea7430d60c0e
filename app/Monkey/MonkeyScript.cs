using System.Globalization;
using System.Text;
using CritterCurls.Engine.Replay;

namespace CritterCurls.App.Monkey;

/// <summary>
/// A monkey's events as a replay script. The script keeps the default frame time, so it replays frame for frame:
/// each line's time lies in the middle of its frame, and world points are already rounded to what the text holds.
/// </summary>
public static class MonkeyScript
{
    /// <summary>Every frame of a monkey run lasts the replay's default frame time, which a script without a dt line keeps exactly.</summary>
    public const float FrameTime = ReplayScript.DefaultFrameTime;

    /// <summary>A world coordinate to four decimals, few enough that the script's text gives back the very same float.</summary>
    public static float Round(float coordinate) => MathF.Round(coordinate * 10000f) / 10000f;

    public static double TimeOf(long frame) => (frame - 0.5) * FrameTime;

    /// <summary>The script text: a header of comments, the seed, the events, and a quit after <paramref name="lastFrame"/>.</summary>
    public static string Write(IReadOnlyList<MonkeyEvent> events, int seed, long lastFrame, IEnumerable<string> comments)
    {
        var text = new StringBuilder();
        foreach (var comment in comments)
        {
            text.Append("# ").Append(comment).Append('\n');
        }

        text.Append("seed ").Append(seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var e in events)
        {
            text.Append("at ").Append(Number(TimeOf(e.Frame))).Append(' ');
            text.Append(e.Action switch
            {
                ReplayAction.Press => "press " + Point(e),
                ReplayAction.Move => "move " + Point(e),
                _ => "release",
            });
            text.Append('\n');
        }

        text.Append("at ").Append(Number(TimeOf(lastFrame))).Append(" quit\n");
        return text.ToString();
    }

    /// <summary>The script with an inspection after <paramref name="frame"/> (the frame of the violation) just before its quit line.</summary>
    public static string Inspecting(string script, long frame, string file)
    {
        var quit = script.LastIndexOf("\nat ", StringComparison.Ordinal) + 1;
        return script[..quit] + $"at {Number(TimeOf(frame))} inspect {file}\n" + script[quit..];
    }

    private static string Point(MonkeyEvent e) => Number(e.World.X) + " " + Number(e.World.Y);

    private static string Number(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);
}
