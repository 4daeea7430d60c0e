using System.Numerics;
using CritterCurls.Engine;

namespace CritterCurls.Scenes.Game;

/// <summary>Small helpers that keep the scene tables short: objects, sprites and pointer boxes.</summary>
internal sealed class SceneKit
{
    private const float MissingPictureSize = 0.25f;

    public SceneKit(GameEngine engine) => Engine = engine;

    public GameEngine Engine { get; }

    public SceneObject Object(string name, Transform? parent, float x = 0f, float y = 0f, float z = 0f, float scale = 1f)
    {
        var created = Engine.CreateObject(name, parent);
        created.Transform.LocalPosition = new Vector3(x, y, z);
        created.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return created;
    }

    public Sprite? Sprite(string path) => Engine.Resources.Load<Sprite>(path);

    /// <summary>An object showing the sprite at <paramref name="path"/>.</summary>
    public SpriteRenderer Picture(string name, Transform? parent, string path, float x = 0f, float y = 0f, float z = 0f, float scale = 1f)
    {
        var renderer = Object(name, parent, x, y, z, scale).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite(path);
        return renderer;
    }

    /// <summary>
    /// A pointer target as large as the object's sprite, grown by <paramref name="margin"/> for small fingers; a
    /// button whose picture is missing still gets a finger-sized target of its own.
    /// </summary>
    public BoxCollider PressArea(SceneObject target, float margin = 1.1f)
    {
        var box = target.AddComponent<BoxCollider>();
        var sprite = target.GetComponent<SpriteRenderer>()?.Sprite;
        var size = sprite?.WorldSize ?? new Vector2(MissingPictureSize);
        box.Size = new Vector3(size.X * margin, size.Y * margin, 0.01f);
        box.Center = sprite is null ? Vector3.Zero : new Vector3((new Vector2(0.5f) - sprite.Pivot) * size, 0f);
        return box;
    }
}
