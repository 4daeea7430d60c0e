/*
 * Drives the parental gate through simulated touches: a request or a question opens it, its keys
 * are tapped at the centres it reports, and the outcome is read from the opened addresses, the
 * callbacks or the gate's own state. Tap turns a point into a press and a release, and Answer
 * turns a number into a run of taps. The gate keeps a count of wrong answers between questions, so
 * the order of asking and answering within a test matters. The remaining tests check the wording
 * and spread of the questions, and which addresses get as far as the gate.
 */
using System.Numerics;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Timing;
using CritterCurls.Overlays;

namespace CritterCurls.Game.Tests.Overlays;

public sealed class ParentalGateTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so wrong answers counted in one
    /// case cannot rest the gate in another.
    /// </summary>
    private readonly OverlayFixture _fixture = new();

    private ParentalGate Gate => _fixture.Engine.GetSystem<ParentalGate>();

    [Theory]
    [InlineData("the answer, then the tick", true)]
    [InlineData("a slip deleted, then the answer", true)]
    [InlineData("a third digit, which is not taken", true)]
    [InlineData("a wrong second digit", false)]
    [InlineData("the tick after one digit", false)]
    [InlineData("the tick alone", false)]
    [InlineData("Not now after the answer's digits", false)]
    public void The_gate_opens_a_web_address_only_for_the_right_product_typed_on_its_pad(string typed, bool opened)
    {
        Gate.RequestOpen("https://example.org/site");
        _fixture.Step(false, Vector2.Zero);
        var answer = Gate.Question!.Answer;
        // Factors from six to nine give products from 36 to 81, so the answer has two digits and
        // both halves are real keys.
        var (tens, ones) = (GateTyping.Digit(answer / 10), GateTyping.Digit(answer % 10));
        // One more than the last digit, wrapping at ten, can never equal that digit: for 49 it is
        // 0, and the wrong entry becomes 40.
        var wrong = GateTyping.Digit((answer + 1) % 10);
        PadKey?[] keys = typed switch
        {
            "the answer, then the tick" => [tens, ones, PadKey.Tick],
            "a slip deleted, then the answer" => [tens, wrong, PadKey.Delete, ones, PadKey.Tick],
            "a third digit, which is not taken" => [tens, ones, wrong, PadKey.Tick],
            "a wrong second digit" => [tens, wrong, PadKey.Tick],
            "the tick after one digit" => [tens, PadKey.Tick],
            "the tick alone" => [PadKey.Tick],
            _ => [tens, ones, null],
        };

        foreach (var key in keys)
        {
            // A null key stands for the Not now button, which has a rectangle of its own outside
            // the pad.
            Tap(key is { } k ? Gate.KeyRect(k)!.Value.Center : Gate.NotNowRect!.Value.Center);
        }

        Assert.Equal(opened ? new[] { "https://example.org/site" } : Array.Empty<string>(), _fixture.App.OpenedUrls);
        Assert.False(Gate.IsOpen);
        // The tap that closes the gate must not leave the game with a pointer it believes is still
        // down.
        Assert.False(_fixture.Engine.Pointer.Held);
    }

    [Fact]
    public void Presses_beside_the_keys_neither_type_nor_answer_nor_reach_the_game()
    {
        Gate.RequestOpen("https://example.org");
        _fixture.Step(false, Vector2.Zero);
        // The right edge of 1 and the left edge of 2 are averaged below, which gives a point in
        // the gap at the height of the keys.
        var one = Gate.KeyRect(PadKey.Digit1)!.Value;
        var two = Gate.KeyRect(PadKey.Digit2)!.Value;
        // the screen's corner, the card's title, and the gap between two keys
        foreach (var at in new[] { new Vector2(5f, 5f), new Vector2(360f, 1100f), new Vector2((one.X + one.Width + two.X) * 0.5f, one.Center.Y) })
        {
            _fixture.Step(true, at);
            // Checked while the press is still down, because the release that follows would hide a
            // press that had leaked through to the game.
            Assert.False(_fixture.Engine.Pointer.Pressed);
            _fixture.Step(false, at);
        }

        Assert.True(Gate.IsOpen);
        Assert.Equal("", Gate.Typed);
    }

    [Fact]
    public void Three_wrong_answers_in_a_row_rest_the_gate_for_a_minute_of_game_time_and_it_says_so_instead_of_asking()
    {
        var turnedBack = 0;
        void Ask() => Gate.Ask("a test", () => { }, () => turnedBack++);

        // a right answer starts the count again: two wrong, one right, then two wrong do not rest it
        for (var i = 0; i < 2; i++)
        {
            Ask();
            // One above the product is at most 82, so a wrong answer is still typed with two
            // digits.
            Answer(Gate.Question!.Answer + 1);
        }

        Ask();
        Answer(Gate.Question!.Answer);
        for (var i = 0; i < 2; i++)
        {
            Ask();
            Answer(Gate.Question!.Answer + 1);
            Assert.False(Gate.IsOpen);
        }

        Ask();
        Answer(Gate.Question!.Answer + 1);
        Assert.True(Gate.IsResting);
        Assert.True(Gate.IsOpen);
        Assert.Null(Gate.Question);
        Assert.Null(Gate.KeyRect(PadKey.Tick));
        // Two wrong answers before the right one and two after it make four. The third in a row is
        // not turned back yet, because the gate stays open to show its notice.
        Assert.Equal(4, turnedBack);
        Tap(Gate.NotNowRect!.Value.Center);
        Assert.Equal(5, turnedBack);

        // asked again during the rest, the gate shows the notice, with the time left
        _fixture.Step(false, Vector2.Zero, 300);
        Ask();
        _fixture.Step(false, Vector2.Zero);
        Assert.Null(Gate.Question);
        Assert.Equal(ParentalGate.RestTitle, Gate.Title);
        Tap(Gate.NotNowRect!.Value.Center);
        _fixture.Step(false, Vector2.Zero, 300);
        Ask();
        // The first wait of 300 left the gate resting and the second takes it past the end, so
        // this request gets a question again.
        Assert.False(Gate.IsResting);
        Assert.NotNull(Gate.Question);
    }

    [Fact]
    public void Each_question_multiplies_two_numbers_from_six_to_nine_in_words_and_every_pair_comes_up()
    {
        // A fixed seed keeps the 200 questions the same from run to run, so the count of pairs
        // below cannot fail by chance.
        var random = new GameRandom(11);
        var asked = Enumerable.Range(0, 200).Select(_ => GateQuestion.Ask(random)).ToList();

        string[] words = ["six", "seven", "eight", "nine"];
        Assert.All(asked, q => Assert.Equal($"What is {words[q.Left - 6]} times {words[q.Right - 6]}?", q.Text));
        // Order counts, so 6 times 7 and 7 times 6 are two pairs: 4 x 4 = 16.
        Assert.Equal(16, asked.Select(q => (q.Left, q.Right)).Distinct().Count());
    }

    [Fact]
    public void A_new_gate_asks_a_new_question_and_turns_the_old_one_back()
    {
        var turnedBack = 0;
        var questions = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            Gate.Ask("a test", () => { }, () => turnedBack++);
            questions.Add(Gate.Question!.Text);
        }

        // Six requests replace five open questions; the sixth is still waiting and has not been
        // turned back.
        Assert.Equal(5, turnedBack);
        Assert.True(questions.Distinct().Count() > 1);
    }

    [Theory]
    [InlineData("market://details?id=a.b", RuntimePlatform.LinuxDesktop, false)]
    [InlineData("itms-apps://apps.example/app/id1", RuntimePlatform.WindowsDesktop, false)]
    [InlineData("not an address", RuntimePlatform.LinuxDesktop, false)]
    [InlineData("market://details?id=a.b", RuntimePlatform.Android, true)]
    [InlineData("http://example.org", RuntimePlatform.LinuxDesktop, true)]
    public void Only_addresses_the_device_can_open_reach_the_gate(string address, RuntimePlatform platform, bool gated)
    {
        // The platform is fixed when the fixture is built, so each case needs its own instead of
        // the shared one.
        var fixture = new OverlayFixture(platform);
        var gate = fixture.Engine.GetSystem<ParentalGate>();
        gate.RequestOpen(address);

        Assert.Equal(gated, gate.IsOpen);
        Assert.Equal(gated ? 0 : 1, fixture.Log.Warnings.Count());
    }

    private void Answer(int answer)
    {
        // Nothing else is tapped here, so the keys must end with the tick for the gate to judge
        // the number.
        foreach (var key in GateTyping.Keys(answer))
        {
            Tap(Gate.KeyRect(key)!.Value.Center);
        }
    }

    private void Tap(Vector2 at)
    {
        _fixture.Step(true, at);
        _fixture.Step(false, at);
    }
}
