using CritterCurls.Engine.Timing;

namespace CritterCurls.Overlays;

/// <summary>
/// A question a young child cannot answer: the product of two numbers from six to nine, asked in words ("What is
/// seven times eight?"). Every answer has two digits.
/// </summary>
public sealed class GateQuestion
{
    public const int SmallestFactor = 6;
    public const int LargestFactor = 9;

    private static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    private GateQuestion(int left, int right)
    {
        Left = left;
        Right = right;
    }

    public int Left { get; }

    public int Right { get; }

    public int Answer => Left * Right;

    public string Text => $"What is {Words[Left]} times {Words[Right]}?";

    public static GateQuestion Ask(GameRandom random) =>
        new(random.Range(SmallestFactor, LargestFactor + 1), random.Range(SmallestFactor, LargestFactor + 1));
}
