using System.Globalization;
using CritterCurls.Engine.Timing;
using CritterCurls.Overlays.Texts;

namespace CritterCurls.Overlays;

/// <summary>
/// A question a young child cannot answer: the product of two numbers from six to nine, asked in words ("What is
/// seven times eight?"). Every answer has two digits.
/// </summary>
public sealed class GateQuestion
{
    public const int SmallestFactor = 6;
    public const int LargestFactor = 9;

    private GateQuestion(int left, int right)
    {
        Left = left;
        Right = right;
    }

    public int Left { get; }

    public int Right { get; }

    public int Answer => Left * Right;

    /// <summary>The question in the grown-ups' language, the numbers in words.</summary>
    public string Text => string.Format(GrownUpTexts.Culture, GrownUpTexts.GateQuestion, Word(Left), Word(Right));

    /// <summary>A number from zero to nine as a word of the grown-ups' language.</summary>
    public static string Word(int number) => GrownUpTexts.ResourceManager.GetString("Number" + number.ToString(CultureInfo.InvariantCulture), GrownUpTexts.Culture)!;

    public static GateQuestion Ask(GameRandom random) =>
        new(random.Range(SmallestFactor, LargestFactor + 1), random.Range(SmallestFactor, LargestFactor + 1));
}
