/*
 * Checks which animation C_Player picks, which animator state follows from it and how long it is
 * held. MakePlayer builds a bare animal whose animator knows one state per trigger, and the tests
 * then call the player's f_ methods and read m_idAnimation and m_workTime directly. Time moves on
 * only when a test steps the harness, so a hold runs out at a moment the test chooses.
 */
using CritterCurls.Engine.Animation;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Salon;

[Collection(TarvikCollection.Name)]
public class CharacterTests
{
    private readonly GameFixture _game = new();

    private C_Player MakePlayer()
    {
        var animal = _game.Engine.CreateObject("Animal");
        var animator = animal.AddComponent<Animator>();
        // A state is named after its trigger, as in "Idle_0 state", so CurrentStateName shows
        // which trigger fired.
        foreach (var state in AnimalStates.All)
        {
            animator.AddTrigger(state, new AnimatorState(state + " state", 1f, loop: true));
        }

        var player = animal.AddComponent<C_Player>();
        player.f_Init();
        return player;
    }

    /// <summary>
    /// The upper bound is exclusive: 3 and 5 may give index 3 or 4. The pick is random, hence
    /// thirty draws, and the times are the shortest and longest hold in the range, such as 10 and
    /// 18 seconds for the idles.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 10f, 18f)]
    [InlineData(3, 5, 17f, 17f)]
    [InlineData(5, 8, 5f, 5f)]
    [InlineData(8, 9, 1.3f, 1.3f)]
    [InlineData(9, 10, 5f, 5f)]
    public void EveryAnimationHoldsForItsTime(int min, int max, float shortest, float longest)
    {
        var player = MakePlayer();
        for (var i = 0; i < 30; i++)
        {
            player.f_RandomAnimation(min, max);
            Assert.InRange(player.m_idAnimation, min, max - 1);
            Assert.InRange(player.m_workTime, shortest, longest);
        }
    }

    [Theory]
    [InlineData(0, "Idle_0", 10f)]
    [InlineData(1, "Idle_1", 14f)]
    [InlineData(2, "Idle_2", 18f)]
    [InlineData(3, "Work_0", 17f)]
    [InlineData(4, "Work_1", 17f)]
    [InlineData(5, "Reaction_0", 5f)]
    [InlineData(6, "Reaction_1", 5f)]
    [InlineData(7, "Reaction_2", 5f)]
    [InlineData(8, "Dressing", 1.3f)]
    [InlineData(9, "Finish", 5f)]
    public void EachAnimationIndexFiresItsTriggerAndHoldsForItsOwnTime(int index, string trigger, float seconds)
    {
        var player = MakePlayer();

        // A range one wide leaves a single index to pick, which takes the chance out of the draw.
        player.f_RandomAnimation(index, index + 1);
        _game.Harness.Step();

        Assert.Equal(trigger + " state", player.ma_anim!.CurrentStateName);
        Assert.Equal(seconds, player.m_workTime);
    }

    [Fact]
    public void AReactionFallsBackToIdleAfterFiveSeconds()
    {
        var player = MakePlayer();

        player.f_Happy();
        Assert.InRange(player.m_idAnimation, 5, 7);
        // 4.9 seconds end just short of the five-second hold, and the next 0.2 carry the total to
        // 5.1, just past it.
        _game.Harness.StepSeconds(4.9f);
        Assert.InRange(player.m_idAnimation, 5, 7);
        _game.Harness.StepSeconds(0.2f);

        Assert.InRange(player.m_idAnimation, 0, 2);
    }

    [Fact]
    public void WorkingKeepsWorkingWhileTheToolWorksAndOnlyOnce()
    {
        var player = MakePlayer();

        player.f_WorkInstrument();
        var first = player.m_idAnimation;
        player.f_WorkInstrument();
        Assert.Equal(first, player.m_idAnimation);
        // Both work animations hold for 17 seconds, so by now a new one has been due, and it must
        // again be 3 or 4 because the tool is still working.
        _game.Harness.StepSeconds(17.1f);

        Assert.True(player.m_workInstrument);
        Assert.InRange(player.m_idAnimation, 3, 4);

        player.f_Idle();
        Assert.False(player.m_workInstrument);
        Assert.InRange(player.m_idAnimation, 0, 2);
    }
}
