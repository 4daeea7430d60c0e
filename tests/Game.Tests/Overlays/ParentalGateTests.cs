using System.Numerics;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Timing;
using CritterCurls.Overlays;

namespace CritterCurls.Game.Tests.Overlays;

public sealed class ParentalGateTests
{
    private readonly OverlayFixture _fixture = new();

    [Theory]
    [InlineData("the right answer", true)]
    [InlineData("a wrong answer", false)]
    [InlineData("Not now", false)]
    public void The_parental_gate_opens_a_web_address_only_for_the_right_product(string press, bool opened)
    {
        var gate = _fixture.Engine.GetSystem<ParentalGate>();
        gate.RequestOpen("https://example.org/site");
        _fixture.Step(false, Vector2.Zero);
        var question = gate.Question!;
        var right = question.Choices.ToList().IndexOf(question.Answer);
        var button = press switch
        {
            "the right answer" => right,
            "a wrong answer" => (right + 1) % GateQuestion.ChoiceCount,
            _ => GateQuestion.ChoiceCount,
        };

        _fixture.Step(true, gate.ButtonRect(button)!.Value.Center);
        _fixture.Step(false, Vector2.Zero);

        Assert.Equal(opened ? new[] { "https://example.org/site" } : Array.Empty<string>(), _fixture.App.OpenedUrls);
        Assert.False(gate.IsOpen);
        Assert.False(_fixture.Engine.Pointer.Held);
    }

    [Fact]
    public void A_press_beside_the_gates_buttons_neither_answers_nor_reaches_the_game()
    {
        var gate = _fixture.Engine.GetSystem<ParentalGate>();
        gate.RequestOpen("https://example.org");
        _fixture.Step(true, new Vector2(5f, 5f));

        Assert.True(gate.IsOpen);
        Assert.False(_fixture.Engine.Pointer.Pressed);
    }

    [Fact]
    public void Each_question_multiplies_two_numbers_from_six_to_nine_in_words_among_four_different_answers()
    {
        var random = new GameRandom(11);
        var asked = Enumerable.Range(0, 200).Select(_ => GateQuestion.Ask(random)).ToList();

        string[] words = ["six", "seven", "eight", "nine"];
        Assert.All(asked, q =>
        {
            Assert.InRange(q.Left, 6, 9);
            Assert.InRange(q.Right, 6, 9);
            Assert.Equal($"What is {words[q.Left - 6]} times {words[q.Right - 6]}?", q.Text);
            Assert.Equal(GateQuestion.ChoiceCount, q.Choices.Distinct().Count());
            Assert.Single(q.Choices, c => c == q.Left * q.Right);
        });
        // every pair of factors comes up, and the right answer stands at every place
        Assert.Equal(16, asked.Select(q => (q.Left, q.Right)).Distinct().Count());
        Assert.Equal(4, asked.Select(q => q.Choices.ToList().IndexOf(q.Answer)).Distinct().Count());
    }

    [Fact]
    public void A_new_gate_asks_a_new_question_and_turns_the_old_one_back()
    {
        var gate = _fixture.Engine.GetSystem<ParentalGate>();
        var turnedBack = 0;
        var questions = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            gate.Ask("a test", () => { }, () => turnedBack++);
            questions.Add(gate.Question!.Text + string.Join(",", gate.Question.Choices));
        }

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
        var fixture = new OverlayFixture(platform);
        var gate = fixture.Engine.GetSystem<ParentalGate>();
        gate.RequestOpen(address);

        Assert.Equal(gated, gate.IsOpen);
        Assert.Equal(gated ? 0 : 1, fixture.Log.Warnings.Count());
    }
}
