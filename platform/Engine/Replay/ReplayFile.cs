using System.Text;
using Mono.Unix;
using Mono.Unix.Native;

namespace CritterCurls.Engine.Replay;

/// <summary>
/// Reads a replay script's text: only a regular file (a link to one counts as one), never a pipe or a device, which
/// could wait or never end, and only up to <see cref="ReplayScript.MaxBytes"/>. Any other file is told in one line.
/// </summary>
internal static class ReplayFile
{
    public static string ReadText(string path)
    {
        try
        {
            return Encoding.UTF8.GetString(OperatingSystem.IsWindows() ? ReadOnWindows(path) : ReadOnUnix(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayScriptException($"{EchoedText.Cut(path)}: cannot read the replay script ({EchoedText.Reason(e, path)})");
        }
    }

    private static byte[] ReadOnUnix(string path)
    {
        if (Syscall.stat(path, out var found) != 0)
        {
            throw Failure();
        }

        Check(found);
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

        Check(opened);
        return ReadAtMost(stream);
    }

    private static void Check(Stat status)
    {
        if ((status.st_mode & FilePermissions.S_IFMT) != FilePermissions.S_IFREG)
        {
            throw new IOException("it is not a regular file: a pipe, a device or a folder");
        }

        if (status.st_size > ReplayScript.MaxBytes)
        {
            throw TooLong();
        }
    }

    private static byte[] ReadOnWindows(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (stream.Length > ReplayScript.MaxBytes)
        {
            throw TooLong();
        }

        return ReadAtMost(stream);
    }

    /// <summary>The stream's bytes; one that grew past the longest since it was looked at counts as too long.</summary>
    private static byte[] ReadAtMost(Stream stream)
    {
        using var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        for (int read; (read = stream.Read(buffer, 0, buffer.Length)) > 0;)
        {
            bytes.Write(buffer, 0, read);
            if (bytes.Length > ReplayScript.MaxBytes)
            {
                throw TooLong();
            }
        }

        return bytes.ToArray();
    }

    private static IOException TooLong() => new($"it is longer than the {ReplayScript.MaxBytes} bytes a script may have");

    private static IOException Failure() => Stdlib.GetLastError() switch
    {
        Errno.ENOENT => new FileNotFoundException(),
        Errno.ENOTDIR => new DirectoryNotFoundException(),
        Errno.ENAMETOOLONG => new PathTooLongException(),
        var error => new IOException(UnixMarshal.GetErrorDescription(error)),
    };
}
