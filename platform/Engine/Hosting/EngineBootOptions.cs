using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Hosting;

/// <summary>What <see cref="EngineBootstrap"/> needs to build an engine: where the resources are, the scenes, seed and clock.</summary>
public sealed class EngineBootOptions
{
    public required string ResourceRoot { get; init; }

    public required ILog Log { get; init; }

    /// <summary>Puts the game's scene compositions into the engine's registry.</summary>
    public required Action<SceneRegistry> RegisterScenes { get; init; }

    /// <summary>Runs after the backend is installed and before the first scene is composed (plugins, stored objects).</summary>
    public Action<GameEngine>? Configure { get; init; }

    public int StartScene { get; init; }

    public int Seed { get; init; }

    /// <summary>The local date and time; null gives a manual clock at <see cref="EngineBootstrap.ReplayStart"/>.</summary>
    public IClock? Clock { get; init; }

    /// <summary>The application services; null gives <see cref="SystemAppServices"/> quitting through <see cref="Quit"/>.</summary>
    public IAppServices? App { get; init; }

    /// <summary>The game's folders among the user's; by default none, so the run keeps nothing.</summary>
    public IUserFolders Folders { get; init; } = UserFolders.None;

    public QuitSignal Quit { get; init; } = new();

    public float MaxDeltaTime { get; init; } = float.PositiveInfinity;
}
