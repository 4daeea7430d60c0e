using CritterCurls.Engine.Services;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Scene;

/// <summary>What a backend hands the engine: the log, the clock, the operating system's services, the user's folders and the seed.</summary>
public sealed class EngineServices
{
    public required ILog Log { get; init; }

    public required IClock Clock { get; init; }

    public required IAppServices App { get; init; }

    /// <summary>The game's folders among the user's; by default none, so nothing is kept.</summary>
    public IUserFolders Folders { get; init; } = UserFolders.None;

    /// <summary>The resources folder ("assets/Resources").</summary>
    public required string ResourceRoot { get; init; }

    public int Seed { get; init; }

    /// <summary>Longest frame delta accepted by <see cref="GameEngine.Step"/>; a longer one is cut to it.</summary>
    public float MaxDeltaTime { get; init; } = float.PositiveInfinity;
}
