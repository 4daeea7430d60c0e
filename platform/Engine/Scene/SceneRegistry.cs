namespace CritterCurls.Engine.Scene;

/// <summary>The scenes by build index: each a composition that creates its objects in an empty scene.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, (string Name, Action<GameEngine> Compose)> _scenes = new();

    public void Register(int buildIndex, string name, Action<GameEngine> compose) => _scenes[buildIndex] = (name, compose);

    public bool Contains(int buildIndex) => _scenes.ContainsKey(buildIndex);

    internal bool TryGet(int buildIndex, out Action<GameEngine> compose)
    {
        var found = _scenes.TryGetValue(buildIndex, out var scene);
        compose = scene.Compose;
        return found;
    }
}
