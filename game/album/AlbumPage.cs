namespace CritterCurls.Game.Album;

/// <summary>One page of the album as read from the store: how many looks there are in all, and this page's cards.</summary>
public sealed record AlbumPage(int Total, IReadOnlyList<LookCard> Cards)
{
    public static readonly AlbumPage Empty = new(0, Array.Empty<LookCard>());
}
