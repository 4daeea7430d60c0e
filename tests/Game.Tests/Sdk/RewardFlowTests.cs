/*
 * Checks how the SDK turns rewarded-ad events into one answer for the caller. The constructor
 * starts the ads manager, which registers the reward notifier with the recording plugin; each test
 * then makes a request and Send plays events through that notifier. The callback writes its three
 * arguments as one text to _outcomes, so a missing, doubled or wrong answer shows in the list.
 */
using Tarvik.Ads;

namespace CritterCurls.Game.Tests.Sdk;

[Collection(TarvikCollection.Name)]
public sealed class RewardFlowTests : IDisposable
{
    private readonly SdkFixture _fixture = new();
    private readonly List<string> _outcomes = new();

    public RewardFlowTests() => _fixture.StartAds();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// "pk pv" come with the plugin's OnRewarded event, while "k v" are those of the request.
    /// "closed rewarded" thus gives "False k v": closing settles the request, and the reward that
    /// follows finds nothing pending.
    /// </summary>
    [Theory]
    [InlineData("rewarded closed", "True pk pv")]
    [InlineData("closed", "False k v")]
    [InlineData("closed rewarded", "False k v")]
    [InlineData("unrewarded", "False pk pv")]
    [InlineData("loaded showing clicked failed", "")]
    public void The_first_of_rewarded_and_closed_decides_the_outcome_once(string events, string outcome)
    {
        TarvikManager.getInstance()!.RewardShow(OnRewarded, "k", "v");
        Send(events);

        Assert.Equal(outcome.Length == 0 ? Array.Empty<string>() : new[] { outcome }, _outcomes);
    }

    [Fact]
    public void An_event_with_no_pending_request_only_clears_the_stored_key_and_value()
    {
        // Stores a key and value with a null callback, the state in which a closing event has
        // something to clear but no one to tell.
        NotifierReward.getInstance()!.SetOnRewarded(null, "x", "y");
        Send("closed");

        Assert.Equal(("", ""), (NotifierReward.getInstance()!.m_key, NotifierReward.getInstance()!.m_value));
        Assert.Empty(_outcomes);
    }

    [Fact]
    public void A_new_request_replaces_the_pending_one_without_calling_it()
    {
        // If the replaced callback still ran, it would add "old old" and the comparison below
        // would fail.
        TarvikManager.getInstance()!.RewardShow((_, key, _) => _outcomes.Add("old " + key), "old", "1");
        TarvikManager.getInstance()!.RewardShowIgnore(OnRewarded, "k", "v");
        Send("closed");

        Assert.Equal(new[] { "False k v" }, _outcomes);
    }

    private void OnRewarded(bool finished, string key, string value) => _outcomes.Add($"{finished} {key} {value}");

    /// <summary>
    /// Takes event names separated by spaces. All of them reach the notifier with no engine frame
    /// in between, and one frame runs at the end.
    /// </summary>
    private void Send(string events)
    {
        var notifier = _fixture.Recorder.Notifiers["_REWARD"];
        foreach (var name in events.Split(' '))
        {
            switch (name)
            {
                case "rewarded":
                    notifier.Call("OnRewarded", 2, 2, true, "pk", "pv");
                    break;
                case "unrewarded":
                    notifier.Call("OnRewarded", 2, 2, false, "pk", "pv");
                    break;
                case "closed":
                    notifier.Call("OnClosed", 2, 2);
                    break;
                case "failed":
                    notifier.Call("OnFailedToLoad", 99, -4, "no fill");
                    break;
                default:
                    // Builds the method name from the word, so "loaded" calls OnLoaded.
                    notifier.Call("On" + char.ToUpperInvariant(name[0]) + name[1..], 2, 2);
                    break;
            }
        }

        _fixture.Step();
    }
}
