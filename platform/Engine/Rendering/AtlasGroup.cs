namespace CritterCurls.Engine.Rendering;

/// <summary>
/// The shared texture pages a picture is packed into. Pictures drawn one after another belong to one group, so that
/// they draw in one batch; pictures of another group never fill its pages. A page takes all its memory, and its
/// making takes a frame's time, when it is made, so each group's pages are only as large as its pictures need.
/// </summary>
/// <param name="Id">Tells the groups apart; a picture's group is the same each time it is asked for.</param>
public readonly record struct AtlasGroup(int Id, int PageWidth, int PageHeight)
{
    /// <summary>The one group of a factory told of no others.</summary>
    public static AtlasGroup Shared { get; } = new(0, 4096, 2048);
}
