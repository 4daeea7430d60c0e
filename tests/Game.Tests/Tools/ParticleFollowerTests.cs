/*
 * Checks the object that follows the pointer while it is held and otherwise waits below the view
 * at x 0, y -3. Each test creates a follower, feeds it pointer input and steps the engine, because
 * it moves only when a frame runs. Its position is read through the static instance that the added
 * component registers.
 */
using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Tools;

namespace CritterCurls.Game.Tests.Tools;

public class ParticleFollowerTests
{
    private readonly GameFixture _game = new();

    private Vector3 FollowerAt() => C_Particle.mc_this!.Transform.Position;

    private void AddFollower() => _game.Engine.CreateObject("Particle").AddComponent<C_Particle>().f_Init();

    [Fact]
    public void TheFollowerWaitsParkedFollowsAHeldPointerAndParksOnRelease()
    {
        var follower = _game.Engine.CreateObject("Particle");
        follower.Transform.Position = new Vector3(0.3f, 0.3f, 0.5f);
        follower.AddComponent<C_Particle>().f_Init();
        // Parking replaces x and y but keeps the object's own depth, here 0.5; the same holds
        // while it follows.
        Assert.Equal(new Vector3(0f, -3f, 0.5f), FollowerAt());

        _game.Harness.Press(0.1f, 0.2f);
        _game.Harness.Step();
        _game.Harness.Move(-0.2f, -0.4f);
        _game.Harness.Step();
        // Read before the release, since the frame after it sends the follower back to its parking
        // place.
        var held = FollowerAt();
        _game.Harness.Release();
        _game.Harness.Step();

        Assert.True(Vector3.Distance(new Vector3(-0.2f, -0.4f, 0.5f), held) < 1e-4f);
        Assert.Equal(new Vector3(0f, -3f, 0.5f), FollowerAt());
    }

    [Fact]
    public void ATapWithinOneFrameShowsTheFollowerAtTheTapForAFrameAndThenParksIt()
    {
        AddFollower();
        var tap = _game.Engine.Camera.WorldToScreen(new Vector3(0.2f, -0.25f, 0f));

        // The pointer is already up when the frame is read, and only the two edge flags tell of
        // the tap. A follower that looked at the held state alone would miss it.
        _game.Engine.Step(1f / 60f, new PointerSnapshot(false, new Vector2(tap.X, tap.Y), WentDown: true, WentUp: true));
        var during = FollowerAt();
        _game.Harness.Step();

        Assert.True(Vector2.Distance(new Vector2(0.2f, -0.25f), new Vector2(during.X, during.Y)) < 1e-4f);
        Assert.Equal(new Vector3(0f, -3f, 0f), FollowerAt());
    }

    [Fact]
    public void APressBesideTheScreenLeavesTheFollowerParked()
    {
        AddFollower();

        _game.Harness.Press(0.9f, 0f);
        // The press is held over several frames, so a follower that reacted late would be caught
        // as well.
        _game.Harness.Step(3);

        Assert.Equal(new Vector3(0f, -3f, 0f), FollowerAt());
    }
}
