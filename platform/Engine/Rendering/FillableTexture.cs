namespace CritterCurls.Engine.Rendering;

/// <summary>
/// The texture of a sprite loaded hollow: the picture's size always, and the texture of its pixels while they are in
/// memory. It stays the same object however often it is filled and emptied, so whatever keeps the sprite's texture
/// (the render list's quads, a sprite made from a part of it) draws the pixels whenever they are there, and nothing
/// otherwise.
/// </summary>
public sealed class FillableTexture(int width, int height) : ITexture, IDisposable
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The texture of the pixels, or null while it stands hollow.</summary>
    public ITexture? Filled { get; private set; }

    /// <summary>Takes <paramref name="pixels"/>, a texture of the same size; a texture of another size is refused.</summary>
    public void Fill(ITexture pixels)
    {
        if (pixels.Width != Width || pixels.Height != Height)
        {
            throw new InvalidDataException($"the picture is {pixels.Width} x {pixels.Height}, its header said {Width} x {Height}");
        }

        Empty();
        Filled = pixels;
    }

    /// <summary>Frees the pixels' texture and stands hollow again.</summary>
    public void Empty()
    {
        var filled = Filled;
        Filled = null;
        (filled as IDisposable)?.Dispose();
    }

    public void Dispose() => Empty();
}
