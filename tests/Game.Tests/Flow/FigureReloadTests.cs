/*
 * Compares what every figure of the game scene animates and wears at the first load with the same
 * listing after the scene is loaded again. Figures turns each animator that sits beside a C_Player
 * into lines of text, one per animation track and one per lock, walking the scene tree with Below.
 * The test takes that listing, reloads the scene, takes it again and expects equal lists. Some
 * checks run inside Figures itself while the list is being built, so a track with no part under
 * its own figure fails there.
 */
using CritterCurls.Engine.Animation;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Scenes.Game;

namespace CritterCurls.Game.Tests.Flow;

/// <summary>
/// xUnit does not run the classes of one collection in parallel with each other, which matters
/// because the game keeps its controllers in static slots.
/// </summary>
[Collection(TarvikCollection.Name)]
public class FigureReloadTests
{
    [Fact]
    public void EveryFigureOfAReloadedGameSceneAnimatesItsOwnPartsAndWearsItsOwnLocksAsAtTheFirstLoad()
    {
        var game = new GameSceneHarness();
        game.Harness.Step();
        var first = Figures(game.Engine);

        game.Engine.LoadScene(GameScene.BuildIndex);
        game.Harness.Step(2);
        var again = Figures(game.Engine);

        // Each line starts with the figure's name, so twelve distinct first words prove that the
        // comparison below is not between two empty or partial lists.
        Assert.Equal(12, first.Select(line => line.Split(' ')[0]).Distinct().Count());
        Assert.Equal(first, again);
    }

    /// <summary>
    /// Each figure's every track (its state, kind, the part it moves, found below that figure, and its values) and every
    /// lock (where it hangs and what it shows).
    /// </summary>
    private static List<string> Figures(GameEngine engine) => engine.Roots
        .SelectMany(root => Below(root.Transform))
        .Select(node => node.SceneObject.GetComponent<Animator>())
        .OfType<Animator>()
        .Where(animator => animator.SceneObject.GetComponent<C_Player>() is not null)
        .SelectMany(animator => animator.Triggers.SelectMany(trigger => trigger.State.Tracks.Select(track =>
        {
            // The path is resolved below this animator only, so a track aimed at another figure's
            // part is not found here.
            var part = animator.Transform.Find(track.ChildPath);
            Assert.NotNull(part);
            if (track is TransformTrack { Property: AnimatedProperty.PositionX or AnimatedProperty.PositionY } step && !animator.SceneObject.ActiveInHierarchy)
            {
                // every step starts where the figure's own part rests, and a hidden figure's parts are still there
                var rest = step.Property == AnimatedProperty.PositionX ? part.LocalPosition.X : part.LocalPosition.Y;
                Assert.Equal(rest, step.Curve.Evaluate(0f), 4);
            }

            var values = track switch
            {
                TransformTrack moved => string.Join(',', Enumerable.Range(0, 5).Select(i => moved.Curve.Evaluate(i * trigger.State.Duration / 4f).ToString("F4"))),
                SpriteTrack shown => string.Join(',', shown.Keys.Select(key => $"{key.Time:F3}:{key.Sprite?.Name}")),
                ColorTrack tinted => string.Join(',', tinted.Keys.Select(key => $"{key.Time:F3}:{key.Color}")),
                _ => "",
            };
            return $"{animator.SceneObject.Name} {trigger.Name} {track.GetType().Name} {track.ChildPath} {values}";
        })).Concat(Below(animator.Transform)
            .Where(node => node.SceneObject.GetComponent<C_Hair>() is not null)
            .Select(node => $"{animator.SceneObject.Name} lock {node.Path} {node.SceneObject.GetComponent<SpriteRenderer>()?.Sprite?.Name}")))
        .ToList();

    /// <summary>
    /// Yields the node itself first and then its children by index, so both listings come out in
    /// the same order as long as the tree does.
    /// </summary>
    private static IEnumerable<Transform> Below(Transform node) =>
        new[] { node }.Concat(Enumerable.Range(0, node.ChildCount).SelectMany(i => Below(node.GetChild(i))));
}
