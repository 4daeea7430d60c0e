/*
 * Checks the translated texts for grown-ups: that each language is complete, that the gate's
 * question can be read back in words, and that the language is chosen properly. Texts reads a
 * language's resources directly, whereas the other tests switch the static GrownUpLanguage, which
 * Dispose sets back to English after each case.
 */
using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using CritterCurls.Engine.Timing;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Overlays;
using CritterCurls.Overlays.Texts;

namespace CritterCurls.Game.Tests.Overlays;

[Collection(TarvikCollection.Name)]
public sealed class GrownUpTextsTests : IDisposable
{
    /// <summary>
    /// Leaves out the first code, since the test takes English from the invariant culture as its
    /// yardstick.
    /// </summary>
    public static TheoryData<string> Languages => new(GrownUpLanguage.Codes.Skip(1));

    public static TheoryData<string> AllLanguages => new(GrownUpLanguage.Codes);

    public void Dispose() => GrownUpLanguage.Use("en", "English");

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_has_its_own_wording_in_every_language_with_the_same_placeholders(string code)
    {
        var english = Texts(CultureInfo.InvariantCulture);
        var translated = Texts(CultureInfo.GetCultureInfo(code));

        Assert.Equal(english.Keys.Order(), translated.Keys.Order());
        // Placeholders are compared sorted, so a translation may move {0} behind {1} but not drop
        // or repeat one.
        Assert.All(english, text => Assert.Equal(Placeholders(text.Value), Placeholders(translated[text.Key])));
        Assert.All(translated.Values, text => Assert.False(string.IsNullOrWhiteSpace(text)));
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Each_languages_gate_question_reads_back_as_its_product(string code)
    {
        GrownUpLanguage.Use(code, "English");
        // Must follow the language switch, as the words depend on it. ToDictionary throws if two
        // digits share a word.
        var words = Enumerable.Range(0, 10).ToDictionary(GateQuestion.Word, n => n);
        var random = new GameRandom(5);
        for (var i = 0; i < 40; i++)
        {
            var question = GateQuestion.Ask(random);
            // The lookarounds accept whole words only, so "eight" is not found inside "eighty".
            // Seven and eight then multiply to 56.
            var factors = words.Keys.Where(w => Regex.IsMatch(question.Text, $@"(?<!\w){Regex.Escape(w)}(?!\w)"))
                .Select(w => (Word: w, At: question.Text.IndexOf(w, StringComparison.Ordinal)))
                .ToList();
            // the same factor twice ("eight times eight") is found once
            var product = factors.Count == 1 ? words[factors[0].Word] * words[factors[0].Word] : factors.Aggregate(1, (p, f) => p * words[f.Word]);
            Assert.Equal(question.Answer, product);
        }
    }

    [Theory]
    [InlineData("German", "Jetzt nicht")]
    [InlineData("Portuguese", "Agora não")]
    [InlineData("Japanese", "Not now")]
    public void The_system_language_picks_the_grown_ups_texts_and_English_stands_in_for_one_the_game_does_not_speak(string system, string notNow)
    {
        // With no code given, the system language's name decides.
        GrownUpLanguage.Use(null, system);

        Assert.Equal(notNow, ParentalGate.NotNow);
    }

    private static Dictionary<string, string> Texts(CultureInfo culture)
    {
        // Parents are not tried, so a missing translation gives null and fails the test instead of
        // passing as English.
        var set = GrownUpTexts.ResourceManager.GetResourceSet(culture, createIfNotExists: true, tryParents: false)!;
        return set.Cast<DictionaryEntry>().ToDictionary(e => (string)e.Key, e => (string)e.Value!);
    }

    /// <summary>
    /// Matches a format along with the number, so {0:00} and {0} count as different.
    /// </summary>
    private static string[] Placeholders(string text) => Regex.Matches(text, @"\{\d[^}]*\}").Select(m => m.Value).Order().ToArray();
}
