using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Paints a <see cref="RecordedFrame"/> into the render target set on the device, whole or only within a rectangle:
/// every command that reaches into it, in painter's order, one deferred sprite batch a layer, scissored to it.
/// </summary>
public sealed class FramePainter : IDisposable
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Texture2D _white;

    public FramePainter(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData(new byte[] { 255, 255, 255, 255 }, 0, 4);
    }

    /// <summary>Paints what <paramref name="frame"/> draws within <paramref name="area"/> of the target, over what is there.</summary>
    public void Paint(RecordedFrame frame, Xna.Rectangle area)
    {
        var commands = frame.Commands;
        var start = 0;
        while (start < commands.Length)
        {
            var clip = commands[start].Clip;
            var end = start + 1;
            while (end < commands.Length && commands[end].Clip == clip)
            {
                end++;
            }

            var within = Xna.Rectangle.Intersect(area, clip);
            if (!within.IsEmpty)
            {
                PaintLayer(commands[start..end], within);
            }

            start = end;
        }
    }

    /// <summary>Clears <paramref name="area"/> of the target to the frame's background and paints the frame within it.</summary>
    public void Repaint(RecordedFrame frame, Xna.Rectangle area)
    {
        // the device's own clear does not keep to a rectangle of a render target here: an opaque quad does
        _device.ScissorRectangle = area;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, Scissored);
        _batch.Draw(_white, area, frame.Background);
        _batch.End();
        Paint(frame, area);
    }

    /// <summary>Copies <paramref name="picture"/> pixel for pixel to the top-left of the target, alpha included.</summary>
    public void Copy(Texture2D picture)
    {
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(picture, Xna.Vector2.Zero, Xna.Color.White);
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _white.Dispose();
    }

    private void PaintLayer(ReadOnlySpan<DrawCommand> commands, Xna.Rectangle within)
    {
        _device.ScissorRectangle = within;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Scissored);
        foreach (ref readonly var command in commands)
        {
            if (!command.Bounds.Intersects(within))
            {
                continue;
            }

            if (command.Font is { } font)
            {
                font.DrawText(_batch, command.Text, command.Position, command.Color);
            }
            else
            {
                _batch.Draw(command.Texture, command.Position, command.Source, command.Color, command.Rotation, Xna.Vector2.Zero, command.Scale, SpriteEffects.None, 0f);
            }
        }

        _batch.End();
    }
}
