/*
 * Works out position, turn and scale once per quad, so that the bare loop has only the
 * sprite-batch calls left to pay for. The view is fixed in the constructor, so the draws hold only
 * for that camera state and target size. Screen rectangles, pictures and text are ignored.
 */
using CritterCurls.Desktop.Rendering;
using CritterCurls.Desktop;
using CritterCurls.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = CritterCurls.Engine.Rendering.Color;
using Num = System.Numerics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Bench;

/// <summary>Notes the world quads of one paint as ready-made sprite-batch draws, for the bare loop to replay.</summary>
internal sealed class DrawRecorder : IDrawSink
{
    private readonly Num.Matrix3x2 _view;

    public DrawRecorder(Camera camera, int width, int height) => _view = FrameRecorder.WorldToTarget(camera, width, height);

    public List<BareDraw> Draws { get; } = new();

    public void DrawQuad(ITexture texture, PixelRect source, in Num.Matrix3x2 world, EngineColor color)
    {
        // Accepts only textures of the desktop renderer; another ITexture fails the cast.
        var gpu = (GpuTexture)texture;
        // A source without a part on the texture adds no draw.
        if (gpu.Part(source) is not { } part)
        {
            return;
        }

        // The order matters: the quad goes to the world first, then to the target.
        var placement = SpritePlacement.Of(part.Within(world * _view), part.OnTexture.Width, part.OnTexture.Height);
        Draws.Add(new BareDraw(texture, gpu.Texture, placement.Position, part.OnTexture, FrameRecorder.Premultiplied(color), placement.Rotation, placement.Scale));
    }

    public void DrawScreenRect(Num.Vector2 bottomLeft, Num.Vector2 size, EngineColor color)
    {
    }

    public void DrawScreenTexture(ITexture texture, PixelRect source, Num.Vector2 bottomLeft, Num.Vector2 size, EngineColor color)
    {
    }

    public void DrawScreenText(string text, Num.Vector2 topLeft, float size, EngineColor color)
    {
    }

    public Num.Vector2 MeasureText(string text, float size) => Num.Vector2.Zero;
}
