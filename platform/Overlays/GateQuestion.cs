using CritterCurls.Engine.Timing;

namespace CritterCurls.Overlays;

/// <summary>
/// A question a young child cannot answer: the product of two numbers from six to nine, asked in words ("What is
/// seven times eight?"), with the right answer among <see cref="ChoiceCount"/> near misses in a random order.
/// </summary>
public sealed class GateQuestion
{
    public const int ChoiceCount = 4;
    public const int SmallestFactor = 6;
    public const int LargestFactor = 9;

    private static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    private GateQuestion(int left, int right, int[] choices)
    {
        Left = left;
        Right = right;
        Choices = choices;
    }

    public int Left { get; }

    public int Right { get; }

    public int Answer => Left * Right;

    public string Text => $"What is {Words[Left]} times {Words[Right]}?";

    /// <summary>The answers offered, the right one among them once.</summary>
    public IReadOnlyList<int> Choices { get; }

    public static GateQuestion Ask(GameRandom random)
    {
        var left = random.Range(SmallestFactor, LargestFactor + 1);
        var right = random.Range(SmallestFactor, LargestFactor + 1);
        var answer = left * right;
        // near misses a guess could land on: one factor off by one either way, or ten off
        var misses = new List<int> { answer - left, answer + left, answer - right, answer + right, answer - 10, answer + 10 }
            .Distinct()
            .Where(m => m != answer && m > 0)
            .ToList();
        var choices = new List<int> { answer };
        while (choices.Count < ChoiceCount)
        {
            var pick = random.Range(0, misses.Count);
            choices.Add(misses[pick]);
            misses.RemoveAt(pick);
        }

        // Fisher-Yates with the game's own random numbers, so a replay asks the same
        for (var i = choices.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (choices[i], choices[j]) = (choices[j], choices[i]);
        }

        return new GateQuestion(left, right, choices.ToArray());
    }
}
