/*
 * Tests how ConsentMemory keeps a consent answer in a small file and what it does when something
 * else stands in the file's place. A test gets its own temporary settings folder, arranges the
 * file system there, then calls Save or Load and checks the result, the folder's content and the
 * logged warnings. Trouble with the file must end in one warning and not in an exception.
 */
using CritterCurls.Engine.Services;
using CritterCurls.PluginStandIn;
using Mono.Unix.Native;

namespace CritterCurls.Game.Tests.Sdk;

/// <summary>The consent file: read only when it is a short regular file, written whole and never through a link.</summary>
public sealed class ConsentMemoryTests : IDisposable
{
    private readonly string _settings = Directory.CreateTempSubdirectory("crittercurls-consent-").FullName;
    private readonly MemoryLog _log = new();

    private string ConsentFile => Path.Combine(_settings, ConsentMemory.FileName);

    public void Dispose() => Directory.Delete(_settings, recursive: true);

    [Fact]
    public void AFirstStartFindsNoAnswerAndKeepsOneAsItsDigitAloneInANewSettingsFolder()
    {
        // This folder does not exist yet, so Save has to create it.
        var settings = Path.Combine(_settings, "CritterCurls");
        var memory = new ConsentMemory(settings, _log);

        Assert.Null(memory.Load());
        memory.Save(1);

        var file = Path.Combine(settings, ConsentMemory.FileName);
        Assert.Equal("1", File.ReadAllText(file));
        // The answer's file must be the sole entry, which shows that saving leaves no temporary
        // file behind.
        Assert.Equal(new[] { file }, Directory.GetFileSystemEntries(settings));
        // A new instance has no answer in memory, so this one can come only from the file.
        Assert.Equal(1, new ConsentMemory(settings, _log).Load());
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void ALinkWhereTheFileShouldBeLeavesItsTargetUntouched()
    {
        var target = Path.Combine(_settings, "someone else's file");
        File.WriteAllText(target, "theirs");
        File.CreateSymbolicLink(ConsentFile, target);
        var memory = new ConsentMemory(_settings, _log);

        memory.Save(0);

        Assert.Equal("theirs", File.ReadAllText(target));
        Assert.Equal(target, new FileInfo(ConsentFile).LinkTarget);
        // The two entries are the target and the link; a third would be a leftover of the failed
        // save.
        Assert.Equal(2, Directory.GetFileSystemEntries(_settings).Length);
        Assert.StartsWith("consent answer not saved", Assert.Single(_log.Warnings));
        // the answer still holds for this run
        Assert.Equal(0, memory.Load());
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to an endless device")]
    [InlineData("a file of a gigabyte")]
    [InlineData("a folder")]
    public async Task AnythingButAShortRegularFileIsNotAnAnswerAndCostsOneWarning(string kind)
    {
        switch (kind)
        {
            case "a pipe":
                // mkfifo returns 0 on success. Opening a pipe for reading normally blocks until a
                // writer appears, and here none ever does.
                Assert.Equal(0, Syscall.mkfifo(ConsentFile, FilePermissions.DEFFILEMODE));
                break;
            case "a link to an endless device":
                File.CreateSymbolicLink(ConsentFile, "/dev/zero");
                break;
            case "a file of a gigabyte":
                // sparse, and beginning with a yes: it still counts as no answer
                using (var big = File.Create(ConsentFile))
                {
                    big.WriteByte((byte)'0');
                    // 1L << 30 is 1,073,741,824 bytes. Setting the length leaves the rest
                    // unwritten, so the file is made quickly, and its first byte alone would pass
                    // for an answer.
                    big.SetLength(1L << 30);
                }

                break;
            default:
                Directory.CreateDirectory(ConsentFile);
                break;
        }

        // a start that waits on the pipe times out here instead of hanging the run
        var answer = await Task.Run(() => new ConsentMemory(_settings, _log).Load()).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(answer);
        Assert.StartsWith("consent answer not readable", Assert.Single(_log.Warnings));
    }
}
