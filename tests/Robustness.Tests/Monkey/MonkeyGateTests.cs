/*
 * Runs the gate trial with a fixed seed and puts bounds on the counts it returns.
 */
using CritterCurls.App.Monkey;
using Xunit.Abstractions;

namespace CritterCurls.Robustness.Tests.Monkey;

public sealed class MonkeyGateTests(ITestOutputHelper output)
{
    [Fact]
    public void The_monkey_pressing_the_gates_keys_as_a_child_does_answers_well_under_one_question_in_a_hundred()
    {
        var result = MonkeyGateTrial.Run(questions: 4000, seed: 3);

        // Written before the asserts, so the figures are there when one fails.
        output.WriteLine($"{result.Visits} visits, {result.Questions} questions, {result.Passes} passed ({result.PassShare:P2})");
        // The bound is strict: a share of exactly 0.01 fails.
        Assert.True(result.PassShare < 0.01, $"{result.Passes} of {result.Questions} questions passed");
        // the rests after three wrong answers show up as visits without a question
        Assert.True(result.Visits > result.Questions);
    }
}
