using Mono.Unix;
using Mono.Unix.Native;

namespace CritterCurls.Engine.Resources;

/// <summary>
/// Reads a file the program is given or ships (a replay script, a font) or keeps: only a regular file (a link to one
/// counts as one, unless links are refused), never a pipe or a device, which could wait or never end, and only up to
/// a length. Anything else throws an <see cref="IOException"/> whose message says why without naming the file.
/// </summary>
public static class RegularFile
{
    /// <param name="throughLinks">False refuses a link where the file should be, as for the files the game keeps.</param>
    public static byte[] Read(string path, int maxBytes, bool throughLinks = true) =>
        OperatingSystem.IsWindows() ? ReadOnWindows(path, maxBytes, throughLinks) : ReadOnUnix(path, maxBytes, throughLinks);

    private static byte[] ReadOnUnix(string path, int maxBytes, bool throughLinks)
    {
        if ((throughLinks ? Syscall.stat(path, out var found) : Syscall.lstat(path, out found)) != 0)
        {
            throw Failure();
        }

        Check(found, maxBytes);
        // opened without waiting, and looked at again: the file may have been changed since
        var flags = OpenFlags.O_RDONLY | OpenFlags.O_NONBLOCK | OpenFlags.O_CLOEXEC | (throughLinks ? 0 : OpenFlags.O_NOFOLLOW);
        var descriptor = Syscall.open(path, flags);
        if (descriptor < 0)
        {
            throw Failure();
        }

        using var stream = new UnixStream(descriptor, ownsHandle: true);
        if (Syscall.fstat(descriptor, out var opened) != 0)
        {
            throw Failure();
        }

        Check(opened, maxBytes);
        return ReadAtMost(stream, maxBytes);
    }

    private static void Check(Stat status, int maxBytes)
    {
        if ((status.st_mode & FilePermissions.S_IFMT) == FilePermissions.S_IFLNK)
        {
            throw ALink();
        }

        if ((status.st_mode & FilePermissions.S_IFMT) != FilePermissions.S_IFREG)
        {
            throw new IOException("it is not a regular file: a pipe, a device or a folder");
        }

        if (status.st_size > maxBytes)
        {
            throw TooLong(maxBytes);
        }
    }

    private static byte[] ReadOnWindows(string path, int maxBytes, bool throughLinks)
    {
        if (!throughLinks && new FileInfo(path).LinkTarget is not null)
        {
            throw ALink();
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (stream.Length > maxBytes)
        {
            throw TooLong(maxBytes);
        }

        return ReadAtMost(stream, maxBytes);
    }

    /// <summary>The stream's bytes; one that grew past the longest since it was looked at counts as too long.</summary>
    private static byte[] ReadAtMost(Stream stream, int maxBytes)
    {
        using var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        for (int read; (read = stream.Read(buffer, 0, buffer.Length)) > 0;)
        {
            bytes.Write(buffer, 0, read);
            if (bytes.Length > maxBytes)
            {
                throw TooLong(maxBytes);
            }
        }

        return bytes.ToArray();
    }

    private static IOException ALink() => new("it is a link, and the game reads no kept file through one");

    private static IOException TooLong(int maxBytes) => new($"it is longer than the {maxBytes} bytes it may have");

    private static IOException Failure() => Stdlib.GetLastError() switch
    {
        Errno.ENOENT => new FileNotFoundException("no such file"),
        Errno.ENOTDIR => new DirectoryNotFoundException("no such folder"),
        Errno.ENAMETOOLONG => new PathTooLongException("the name is too long"),
        Errno.ELOOP => ALink(),
        var error => new IOException(UnixMarshal.GetErrorDescription(error)),
    };
}
