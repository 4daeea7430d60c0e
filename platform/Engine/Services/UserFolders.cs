namespace CritterCurls.Engine.Services;

/// <summary>A fixed set of the game's folders; <see cref="None"/> keeps nothing.</summary>
public sealed record UserFolders(string? Settings, string? Data, string? Pictures) : IUserFolders
{
    public static UserFolders None { get; } = new(null, null, null);
}
