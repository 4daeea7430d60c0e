/*
 * Builds the whole salon table for a given screen size and compares the horizontal span of three
 * wall decorations with the camera's half width. Across works out a span in world units from the
 * sprite's size, scale and pivot.
 */
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Game.Tests.Tools;

namespace CritterCurls.Game.Tests.Salon;

/// <summary>The salon's wall decorations on the narrowest, the reference and the widest screen allowed.</summary>
[Collection(TarvikCollection.Name)]
public class FramingTests
{
    [Theory]
    [InlineData(432, 960)]
    [InlineData(720, 1280)]
    [InlineData(720, 960)]
    public void TheClockAndBothBalloonsShowWholeInsideTheScreen(int width, int height)
    {
        var table = new SalonTable(width, height);
        var wall = table.Game.Engine.FindObjectOfType<C_BGAnimations>()!;
        var half = table.Game.Engine.Camera.HalfWidth;

        // The clock has no field of its own here, so it is reached as the parent of its first
        // hand.
        foreach (var shown in new[] { wall.mt_arrowTime[0].Parent!, wall.mt_ball_0!, wall.mt_ball_1! })
        {
            var (left, right) = Across(shown);
            // The visible strip runs from -half to +half, which holds while the camera is centred
            // on x = 0.
            Assert.True(left >= -half && right <= half, $"{shown.Name} spans {left:0.000} .. {right:0.000} on a screen of +-{half:0.000}");
        }
    }

    private static (float Left, float Right) Across(Transform shown)
    {
        var sprite = shown.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!;
        // A mirrored sprite has a negative scale, and without Abs its left and right edges would
        // change places.
        var width = sprite.WorldSize.X * MathF.Abs(shown.LossyScale.X);
        // The pivot is a fraction of the width: at position 3, width 2 and pivot 0.5 the sprite
        // spans 2 to 4.
        var left = shown.Position.X - sprite.Pivot.X * width;
        return (left, left + width);
    }
}
