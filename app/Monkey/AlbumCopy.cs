namespace CritterCurls.App.Monkey;

/// <summary>A copy of an album file (and its write-ahead log) in a folder of its own, removed when disposed.</summary>
internal sealed class AlbumCopy : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("monkey-album-").FullName;

    public AlbumCopy(string album)
    {
        File = Path.Combine(_folder, Path.GetFileName(album));
        foreach (var part in new[] { "", "-wal" })
        {
            if (System.IO.File.Exists(album + part))
            {
                System.IO.File.Copy(album + part, File + part);
            }
        }
    }

    public string File { get; }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
