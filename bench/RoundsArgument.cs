using System.Globalization;

namespace CritterCurls.Bench;

/// <summary>The optional whole number of rounds a measured switch takes; a wrong one prints the switch's usage.</summary>
public static class RoundsArgument
{
    public static bool TryRead(IReadOnlyList<string> args, string name, int fallback, TextWriter output, out int rounds)
    {
        rounds = fallback;
        if (args.Count == 0 || (args.Count == 1 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out rounds) && rounds >= 1))
        {
            return true;
        }

        output.WriteLine($"usage: {name} [rounds], a whole number from 1 (default {fallback})");
        return false;
    }
}
