namespace CritterCurls.Engine.Scene;

/// <summary>A scene object kept in the resource store by path, made anew each time it is copied into the scene.</summary>
public sealed class StoredObject
{
    private readonly Func<GameEngine, SceneObject> _build;

    public StoredObject(string path, Func<GameEngine, SceneObject> build)
    {
        Path = path;
        _build = build;
    }

    public string Path { get; }

    internal SceneObject Build(GameEngine engine) => _build(engine);
}
