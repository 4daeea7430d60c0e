using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>What a frame paints, in painter's order, over a target of <see cref="Size"/> cleared to <see cref="Background"/>.</summary>
public sealed class RecordedFrame
{
    private DrawCommand[] _commands = new DrawCommand[256];

    public int Count { get; private set; }

    public Xna.Point Size { get; private set; }

    public Xna.Color Background { get; private set; }

    public ref readonly DrawCommand this[int index] => ref _commands[index];

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    /// <summary>Forgets the last frame's commands and starts one of the given size and background.</summary>
    public void Start(int width, int height, Xna.Color background)
    {
        // the references go with the commands, so that a freed texture is not held here
        Array.Clear(_commands, 0, Count);
        Count = 0;
        Size = new Xna.Point(width, height);
        Background = background;
    }

    public void Add(in DrawCommand command)
    {
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, Count * 2);
        }

        _commands[Count++] = command;
    }
}
