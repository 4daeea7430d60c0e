using System.Buffers;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;

namespace CritterCurls.Game.Photo;

/// <summary>
/// Keeps the game's photos as PNG files in <see cref="Folder"/>, never over an older file. The framing, encoding and
/// writing run on a thread of their own, so no frame waits for the disk; the outcome comes back on the main thread.
/// A failure costs one warning in the log, never the game, and leaves no file behind.
/// </summary>
public sealed class PhotoAlbum : EngineSystem
{
    private static readonly WriterThread Writer = new("photo writer");

    /// <summary>Where photos go: the user's pictures folder of the run; null (headless runs and replays, unless told otherwise) keeps none.</summary>
    public string? Folder { get; set; }

    /// <summary>The last write started, for those who must wait for the file.</summary>
    public Task<PhotoSaved>? Writing { get; private set; }

    protected override void OnAttached() => Folder = Engine.Folders.Pictures;

    /// <summary>Starts the writer's thread where photos are kept, ahead of a photo: the photo's frame need not wait for it.</summary>
    public void GetReady()
    {
        if (Folder is not null)
        {
            Writer.Start();
        }
    }

    /// <summary>
    /// Starts writing <paramref name="print"/> as "<paramref name="name"/>.png" (or "name 2.png" and on when taken);
    /// <paramref name="done"/> hears the outcome on the main thread. False, and nothing happens, without a folder.
    /// </summary>
    public bool Save(PhotoPrint print, string name, Action<PhotoSaved> done)
    {
        if (Folder is not { } folder)
        {
            return false;
        }

        var log = Engine.Log;
        var mainThread = Engine.MainThread;
        var finished = new TaskCompletionSource<PhotoSaved>();
        Writing = finished.Task;
        // a game that quits at once still finishes the file instead of leaving half of it
        Writer.Post(() =>
        {
            var saved = Write(print, folder, name);
            if (saved.Problem is not null)
            {
                // logged here, not with the outcome: a run that ends before its next frame still says so
                log.Warning($"photo not saved in {folder}: {saved.Problem}");
            }

            mainThread.Post(() => done(saved));
            finished.SetResult(saved);
        });
        return true;
    }

    /// <summary>
    /// Frames and writes the photo. The frame's and backing's pixels, the cut and the framed image live in buffers
    /// from the shared pool, handed back once the file is written, so that the next photo reuses them.
    /// </summary>
    private static PhotoSaved Write(PhotoPrint print, string folder, string name)
    {
        var rented = new List<byte[]>();
        byte[] Rent(int length)
        {
            var buffer = ArrayPool<byte>.Shared.Rent(length);
            rented.Add(buffer);
            return buffer;
        }

        try
        {
            var picture = new PhotoPixels(print.Picture.Pixels, print.Picture.Width, print.Picture.Height);
            var backing = print.Backing;
            var mat = backing is null ? null : Cut(ReadPicture(backing.File, Rent), backing.Area, Rent);
            var framed = FramedPicture.Compose(picture, ReadPicture(print.FrameFile, Rent), print.FrameScale, mat, backing?.Pivot ?? default, backing?.Scale ?? 0f, Rent);
            var file = KeptFile.WriteNew(folder, name, ".png", stream => PngEncoder.Write(stream, framed.Width, framed.Height, framed.Span));
            return new PhotoSaved(file, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new PhotoSaved(null, $"{name}.png: {e.Message}");
        }
        finally
        {
            rented.ForEach(buffer => ArrayPool<byte>.Shared.Return(buffer));
        }
    }

    /// <summary>The area of a picture's pixels, or none when it lies outside the picture.</summary>
    private static PhotoPixels? Cut(PhotoPixels? from, PixelRect area, Func<int, byte[]> buffer)
    {
        if (from is not { } picture)
        {
            return null;
        }

        var (left, top) = (Math.Clamp(area.X, 0, picture.Width), Math.Clamp(area.Y, 0, picture.Height));
        var width = Math.Clamp(area.X + area.Width, left, picture.Width) - left;
        var height = Math.Clamp(area.Y + area.Height, top, picture.Height) - top;
        if (width == 0 || height == 0)
        {
            return null;
        }

        var cut = new PhotoPixels(buffer(width * height * 4), width, height);
        for (var y = 0; y < height; y++)
        {
            Array.Copy(picture.Rgba, ((top + y) * picture.Width + left) * 4, cut.Rgba, y * width * 4, width * 4);
        }

        return cut;
    }

    /// <summary>A frame's or backing's pixels, or none when its file is missing or unreadable: the photo goes without it then.</summary>
    private static PhotoPixels? ReadPicture(string? file, Func<int, byte[]> buffer)
    {
        if (file is null || !File.Exists(file))
        {
            return null;
        }

        try
        {
            var (width, height, rgba) = PictureFile.Decode(file, buffer);
            return new PhotoPixels(rgba, width, height);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}
