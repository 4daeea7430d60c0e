namespace CritterCurls.Engine.Rendering;

/// <summary>Turns decoded pictures into textures the backend can draw.</summary>
public interface ITextureFactory
{
    /// <summary>
    /// A texture of <paramref name="width"/> x <paramref name="height"/> from straight (not premultiplied) RGBA bytes,
    /// rows from the top; <paramref name="name"/> is for messages. The buffer is handed over: the factory may keep it
    /// or change it in place. It may be longer than the picture (one from <see cref="RentPixels"/>).
    /// </summary>
    ITexture Create(string name, int width, int height, byte[] rgbaStraight);

    /// <summary>
    /// Does the part of <see cref="Create"/> that may run on any thread and returns the rest, which makes the
    /// texture on the main thread. By default all of it waits for the main thread.
    /// </summary>
    Func<ITexture> Prepare(string name, int width, int height, byte[] rgbaStraight) => () => Create(name, width, height, rgbaStraight);

    /// <summary>
    /// A buffer of at least <paramref name="length"/> bytes to decode a picture into and hand to <see cref="Create"/>
    /// or <see cref="Prepare"/>; a factory that uploads pictures may lend one it got back from an earlier upload. By
    /// default a new buffer of exactly that length.
    /// </summary>
    byte[] RentPixels(int length) => new byte[length];

    /// <summary>
    /// On the main thread, makes one texture page that pictures prepared so far will be uploaded to, when one is
    /// due; true when it made one. Making a large page is a frame's work of its own.
    /// </summary>
    bool MakePageAhead() => false;

    /// <summary>
    /// Drops the buffers kept to lend for later pictures (see <see cref="RentPixels"/>) that those are unlikely to
    /// need; by default there are none.
    /// </summary>
    void TrimKeptBuffers()
    {
    }
}
