namespace CritterCurls.Engine.Services;

/// <summary>
/// The game's own folders among the user's: where it keeps settings, data and pictures. Null means the run keeps
/// none of that kind (headless runs, replays and the monkey, unless an option names a folder). Every file kept in
/// them is written and read through <see cref="KeptFile"/>.
/// </summary>
public interface IUserFolders
{
    /// <summary>Settings, such as the consent answer (<c>~/.config/CritterCurls</c> on Linux).</summary>
    string? Settings { get; }

    /// <summary>What the game keeps for the player (<c>~/.local/share/CritterCurls</c> on Linux).</summary>
    string? Data { get; }

    /// <summary>Photos and screenshots (<c>~/Pictures/Critter Curls</c> on Linux).</summary>
    string? Pictures { get; }
}
