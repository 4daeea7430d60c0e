using Mono.Unix;
using Mono.Unix.Native;

namespace CritterCurls.Engine.Resources;

/// <summary>
/// Reads a file the program is given or ships (a replay script, a font): only a regular file (a link to one counts
/// as one), never a pipe or a device, which could wait or never end, and only up to a length. Anything else throws
/// an <see cref="IOException"/> whose message says why without naming the file.
/// </summary>
public static class RegularFile
{
    public static byte[] Read(string path, int maxBytes) =>
        OperatingSystem.IsWindows() ? ReadOnWindows(path, maxBytes) : ReadOnUnix(path, maxBytes);

    private static byte[] ReadOnUnix(string path, int maxBytes)
    {
        if (Syscall.stat(path, out var found) != 0)
        {
            throw Failure();
        }

        Check(found, maxBytes);
        // opened without waiting, and looked at again: the file may have been changed since
        var descriptor = Syscall.open(path, OpenFlags.O_RDONLY | OpenFlags.O_NONBLOCK | OpenFlags.O_CLOEXEC);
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
        if ((status.st_mode & FilePermissions.S_IFMT) != FilePermissions.S_IFREG)
        {
            throw new IOException("it is not a regular file: a pipe, a device or a folder");
        }

        if (status.st_size > maxBytes)
        {
            throw TooLong(maxBytes);
        }
    }

    private static byte[] ReadOnWindows(string path, int maxBytes)
    {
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

    private static IOException TooLong(int maxBytes) => new($"it is longer than the {maxBytes} bytes it may have");

    private static IOException Failure() => Stdlib.GetLastError() switch
    {
        Errno.ENOENT => new FileNotFoundException("no such file"),
        Errno.ENOTDIR => new DirectoryNotFoundException("no such folder"),
        Errno.ENAMETOOLONG => new PathTooLongException("the name is too long"),
        var error => new IOException(UnixMarshal.GetErrorDescription(error)),
    };
}
