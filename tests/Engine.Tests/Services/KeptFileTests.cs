/*
 * Checks how kept files are written, read and put aside on a real disk, with links, pipes, folders
 * and failing writes in the way. Every test works in a temporary folder of its own, which is
 * deleted afterwards, so a test can list the whole folder to prove that no temporary file was
 * left. Content is handed to the writing methods as a callback on a stream, which lets a test
 * break off halfway through a write.
 */
using System.Text;
using CritterCurls.Engine.Services;
using Mono.Unix.Native;

namespace CritterCurls.Engine.Tests.Services;

public sealed class KeptFileTests : IDisposable
{
    /// <summary>
    /// The theories below depend on this number: one text is exactly 64 characters long, and two
    /// expected messages quote it.
    /// </summary>
    private const int MaxBytes = 64;

    /// <summary>
    /// xunit makes a new instance for each test case, so each case starts with an empty folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("kept-file-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AWriteReplacesTheOlderFileMakesItsFolderAndLeavesNothingElse()
    {
        var file = Path.Combine(_folder, "settings", "answer.txt");

        // The "settings" folder does not exist yet, so the first write has to make it; the second
        // finds both folder and file.
        KeptFile.Write(file, Text("first"));
        KeptFile.Write(file, Text("second"));

        Assert.Equal("second", File.ReadAllText(file));
        Assert.Equal(new[] { file }, Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!));
    }

    [Fact]
    public void AFilePutAsideTakesTheFirstNameNothingHoldsAndItsCompanionsGoWithIt()
    {
        var file = Path.Combine(_folder, "album.db");
        File.WriteAllText(file, "broken");
        File.WriteAllText(file + "-wal", "log");
        // A folder holds the first candidate name, so the move has to go on to number 2.
        Directory.CreateDirectory(Path.Combine(_folder, "album broken 1.db"));

        // No "-shm" file was made: a companion that is missing must not stop the move.
        var aside = KeptFile.MoveAside(file, "broken", "-wal", "-shm");

        Assert.Equal(Path.Combine(_folder, "album broken 2.db"), aside);
        Assert.Equal("broken", File.ReadAllText(aside));
        // The companion's suffix follows the whole new name, as in "album broken 2.db-wal", so it
        // still pairs with its database.
        Assert.Equal("log", File.ReadAllText(aside + "-wal"));
        Assert.False(File.Exists(file) || File.Exists(file + "-wal"));
    }

    [Fact]
    public void ALinkWhereTheFileShouldBeIsRefusedAndItsTargetLeftAlone()
    {
        var target = Path.Combine(_folder, "elsewhere.txt");
        File.WriteAllText(target, "precious");
        var file = Path.Combine(_folder, "answer.txt");
        File.CreateSymbolicLink(file, target);

        var refused = Assert.Throws<IOException>(() => KeptFile.Write(file, Text("0")));

        Assert.Equal("answer.txt is a link: the game writes no file through a link", refused.Message);
        Assert.Equal("precious", File.ReadAllText(target));
        Assert.Equal(target, new FileInfo(file).LinkTarget);
        // Just the link and its target: the refusal came without leaving a temporary file.
        Assert.Equal(2, Directory.GetFileSystemEntries(_folder).Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFullDiskLeavesTheOlderFileAndNoTemporaryBehind(bool newName)
    {
        var older = Path.Combine(_folder, "photo.png");
        File.WriteAllText(older, "older");
        Action<Stream> fillsTheDisk = stream =>
        {
            // Some bytes go out before the failure, so there is a half-written file to clean up.
            stream.Write("half a picture"u8);
            throw new IOException("No space left on device");
        };

        var failed = Assert.Throws<IOException>(() =>
        {
            if (newName)
            {
                KeptFile.WriteNew(_folder, "photo", ".png", fillsTheDisk);
            }
            else
            {
                KeptFile.Write(older, fillsTheDisk);
            }
        });

        Assert.Equal("No space left on device", failed.Message);
        // In the new-name case "photo.png" is taken, so the write was headed for another name;
        // that name must not appear either.
        Assert.Equal(new[] { older }, Directory.GetFileSystemEntries(_folder));
        Assert.Equal("older", File.ReadAllText(older));
    }

    [Fact]
    public void ANewFileTakesTheFirstNameThatNothingHoldsAFolderAndALinkIncluded()
    {
        File.WriteAllText(Path.Combine(_folder, "photo.png"), "older");
        Directory.CreateDirectory(Path.Combine(_folder, "photo 2.png"));
        // The link points at nothing, so a write that followed it would create "nowhere", which is
        // checked below.
        File.CreateSymbolicLink(Path.Combine(_folder, "photo 3.png"), Path.Combine(_folder, "nowhere"));

        // The folder is passed with a trailing "." but the returned path is expected without it.
        var written = KeptFile.WriteNew(Path.Combine(_folder, "."), "photo", ".png", Text("new"));

        Assert.Equal(Path.Combine(_folder, "photo 4.png"), written);
        Assert.Equal("new", File.ReadAllText(written));
        Assert.Equal("older", File.ReadAllText(Path.Combine(_folder, "photo.png")));
        Assert.True(Directory.Exists(Path.Combine(_folder, "photo 2.png")));
        Assert.NotNull(new FileInfo(Path.Combine(_folder, "photo 3.png")).LinkTarget);
        Assert.False(File.Exists(Path.Combine(_folder, "nowhere")));
        // The three entries made above and the new file.
        Assert.Equal(4, Directory.GetFileSystemEntries(_folder).Length);
    }

    /// <summary>
    /// The last text has 64 characters, exactly the limit, so the limit itself is still allowed. No
    /// file at all reads as null, while an empty file reads as an empty array.
    /// </summary>
    [Theory]
    [InlineData("nothing", null)]
    [InlineData("a short file", "0\n")]
    [InlineData("an empty file", "")]
    [InlineData("a file of just the bytes read", "0123456789012345678901234567890123456789012345678901234567890123")]
    public void ARegularFileIsReadWhole(string kind, string? expected)
    {
        var file = Path.Combine(_folder, "answer.txt");
        if (expected is not null)
        {
            File.WriteAllText(file, expected);
        }

        var read = KeptFile.Read(file, MaxBytes);

        Assert.True(expected is null ? read is null : Encoding.ASCII.GetString(read!) == expected, kind);
    }

    [Theory]
    [InlineData("a pipe", "it is not a regular file: a pipe, a device or a folder")]
    [InlineData("a link to an endless device", "it is a link, and the game reads no kept file through one")]
    [InlineData("a link to a short file", "it is a link, and the game reads no kept file through one")]
    [InlineData("a folder", "it is not a regular file: a pipe, a device or a folder")]
    [InlineData("a file of a gigabyte", "it is longer than the 64 bytes it may have")]
    [InlineData("a file one byte too long", "it is longer than the 64 bytes it may have")]
    public async Task AnythingButAShortRegularFileIsRefusedWithoutWaiting(string kind, string problem)
    {
        var file = Path.Combine(_folder, "answer.txt");
        // Read runs on a pool thread below so that the wait for it can be cut off; a timeout is
        // not an IOException, so it fails the assertion.
        Make(kind, file);

        // a read that waits on the pipe times out here instead of hanging the run
        var refused = await Assert.ThrowsAsync<IOException>(() => Task.Run(() => KeptFile.Read(file, MaxBytes)).WaitAsync(TimeSpan.FromSeconds(20)));

        Assert.Equal(problem, refused.Message);
    }

    /// <summary>
    /// Puts the named kind of thing at the given path. A name without a case of its own falls to
    /// the default, a file one byte over the limit, so a misspelt kind would get that file too.
    /// </summary>
    private void Make(string kind, string file)
    {
        switch (kind)
        {
            case "a pipe":
                // Opening a pipe to read normally blocks until someone opens it to write, and
                // nobody does here.
                Assert.Equal(0, Syscall.mkfifo(file, FilePermissions.DEFFILEMODE));
                break;
            case "a link to an endless device":
                // This device never reaches an end, so reading it whole would not finish.
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "a link to a short file":
                File.WriteAllText(Path.Combine(_folder, "short.txt"), "0");
                File.CreateSymbolicLink(file, Path.Combine(_folder, "short.txt"));
                break;
            case "a folder":
                Directory.CreateDirectory(file);
                break;
            case "a file of a gigabyte":
                // sparse: it takes no room on the disk
                using (var big = File.Create(file))
                {
                    // 1 << 30 is 1,073,741,824 bytes.
                    big.SetLength(1L << 30);
                }

                break;
            default:
                File.WriteAllText(file, new string('0', MaxBytes + 1));
                break;
        }
    }

    /// <summary>
    /// Wraps a text as the stream callback that the writing methods take; the bytes are UTF-8
    /// without a byte order mark.
    /// </summary>
    private static Action<Stream> Text(string text) => stream => stream.Write(Encoding.UTF8.GetBytes(text));
}
