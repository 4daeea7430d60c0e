using System.Buffers;
using StbImageSharp;

namespace CritterCurls.Engine.Rendering;

/// <summary>Reads a picture file and decodes it to straight RGBA pixels.</summary>
public static class PictureFile
{
    /// <summary>
    /// Reads <paramref name="filePath"/> into a pooled buffer and decodes it into one <paramref name="rentPixels"/>
    /// lends (pictures of other kinds than the art generator writes get an array of their own). Throws when the file
    /// cannot be read or decoded.
    /// </summary>
    public static (int Width, int Height, byte[] Rgba) Decode(string filePath, Func<int, byte[]> rentPixels)
    {
        using var file = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var length = checked((int)file.Length);
        var bytes = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            file.ReadExactly(bytes, 0, length);
            if (PngDecoder.TryDecode(bytes.AsSpan(0, length), rentPixels) is { } picture)
            {
                return picture;
            }

            using var memory = new MemoryStream(bytes, 0, length, writable: false);
            var image = ImageResult.FromStream(memory, ColorComponents.RedGreenBlueAlpha);
            return (image.Width, image.Height, image.Data);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>The size of the picture in <paramref name="filePath"/>, read from its header alone. Throws when the file cannot be read or is no picture.</summary>
    public static (int Width, int Height) ReadSize(string filePath)
    {
        using var file = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 512);
        return ImageInfo.FromStream(file) is { Width: > 0, Height: > 0 } info
            ? (info.Width, info.Height)
            : throw new InvalidDataException("not a picture");
    }
}
