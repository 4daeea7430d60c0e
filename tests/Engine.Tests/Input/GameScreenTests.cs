/*
 * Checks that the size event is raised for changes alone: five calls to SetSize give three events,
 * and the handler reads Width and Height to show that the new size is already in place.
 */
using CritterCurls.Engine.Input;

namespace CritterCurls.Engine.Tests.Input;

public class GameScreenTests
{
    [Fact]
    public void SizeChangedFiresOnceForEachNewSizeAndNeverForTheSameOne()
    {
        var screen = new GameScreen();
        var seen = new List<(int, int)>();
        screen.SizeChanged += () => seen.Add((screen.Width, screen.Height));

        screen.SetSize(540, 960);
        screen.SetSize(540, 960);
        screen.SetSize(GameScreen.ReferenceWidth, GameScreen.ReferenceHeight);
        // a minimised window is one pixel, once
        screen.SetSize(0, -3);
        screen.SetSize(1, 1);

        Assert.Equal(new[] { (540, 960), (720, 1280), (1, 1) }, seen);
    }
}
