using CritterCurls.Engine.Resources;

namespace CritterCurls.Engine.Services;

/// <summary>
/// Writes and reads the files the game keeps. A write goes to a temporary file beside the file, flushed to disk and
/// then renamed over it, so a full disk or a crash leaves the older file or none, never half of one; nothing is
/// written through a link where the file should be. A read takes only a regular file, only its first bytes, and
/// never waits on a pipe or a device. A file that cannot be kept or read throws an <see cref="IOException"/> whose
/// message says why.
/// </summary>
public static class KeptFile
{
    private const int MostNumberedNames = 10_000;

    /// <summary>Writes <paramref name="file"/> with what <paramref name="write"/> puts in the stream, in place of any older one; makes its folder.</summary>
    public static void Write(string file, Action<Stream> write)
    {
        file = Path.GetFullPath(file);
        if (new FileInfo(file).LinkTarget is not null)
        {
            throw new IOException($"{Path.GetFileName(file)} is a link: the game writes no file through a link");
        }

        var temporary = WriteTemporary(Path.GetDirectoryName(file)!, Path.GetFileName(file), write);
        try
        {
            // a rename replaces whatever stands at the name, a link planted meanwhile included, and never writes through it
            File.Move(temporary, file, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Writes a new file "stem.ext" in <paramref name="folder"/> (made if missing), or "stem 2.ext" and on when the
    /// name is taken by anything, a folder or a link included; never over an older file. Returns the file written.
    /// </summary>
    public static string WriteNew(string folder, string stem, string extension, Action<Stream> write)
    {
        folder = Path.GetFullPath(folder);
        var temporary = WriteTemporary(folder, stem + extension, write);
        try
        {
            for (var n = 1; n <= MostNumberedNames; n++)
            {
                var file = Path.Combine(folder, n == 1 ? stem + extension : $"{stem} {n}{extension}");
                if (TryClaim(temporary, file))
                {
                    return file;
                }
            }

            throw new IOException($"no free name for {stem}{extension}");
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Renames <paramref name="file"/> to "stem <paramref name="label"/> 1.ext", or 2 and on when the name is taken by
    /// anything, never over an older file, and its <paramref name="companions"/> (files named like it with a suffix)
    /// with it. Returns the new name. A rename moves the file itself, never what a link points to.
    /// </summary>
    public static string MoveAside(string file, string label, params string[] companions)
    {
        file = Path.GetFullPath(file);
        var stem = Path.Combine(Path.GetDirectoryName(file)!, Path.GetFileNameWithoutExtension(file));
        var extension = Path.GetExtension(file);
        for (var n = 1; n <= MostNumberedNames; n++)
        {
            var aside = $"{stem} {label} {n}{extension}";
            if (companions.Any(companion => Taken(aside + companion)) || !TryClaim(file, aside))
            {
                continue;
            }

            foreach (var companion in companions.Where(companion => File.Exists(file + companion)))
            {
                File.Move(file + companion, aside + companion, overwrite: false);
            }

            return aside;
        }

        throw new IOException($"no free name to put {Path.GetFileName(file)} aside");
    }

    /// <summary>
    /// The bytes of <paramref name="file"/>, or null when nothing is there. Throws when it is a link, a folder, a pipe
    /// or a device, or longer than <paramref name="maxBytes"/>.
    /// </summary>
    public static byte[]? Read(string file, int maxBytes)
    {
        try
        {
            return RegularFile.Read(file, maxBytes, throughLinks: false);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static string WriteTemporary(string folder, string name, Action<Stream> write)
    {
        Directory.CreateDirectory(folder);
        // a name of its own, opened only if new: a link or file planted there is never opened
        var temporary = Path.Combine(folder, $".{name}.{Path.GetRandomFileName()}.tmp");
        try
        {
            using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            write(stream);
            stream.Flush(flushToDisk: true);
            return temporary;
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    private static bool TryClaim(string temporary, string file)
    {
        if (Taken(file))
        {
            return false;
        }

        try
        {
            File.Move(temporary, file, overwrite: false);
            return true;
        }
        catch (IOException) when (Taken(file))
        {
            // another writer took the name between the look and the move
            return false;
        }
    }

    private static bool Taken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
