using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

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
    /// A pressable object at scale 1 (its press animation sets its scale outright) showing the sprite at
    /// <paramref name="path"/> in a child drawn at <paramref name="pictureScale"/>, with a pointer target as large as
    /// the picture, grown by <paramref name="margin"/> for small fingers; a missing picture still gets a finger-sized
    /// target.
    /// </summary>
    public SceneObject Pressable(string name, Transform parent, string path, float x, float y, float z, float pictureScale, float margin = 1.1f)
    {
        var pressable = Object(name, parent, x, y, z);
        var picture = Picture("Picture", pressable.Transform, path, scale: pictureScale);
        var sprite = picture.Sprite;
        var size = (sprite?.WorldSize ?? new Vector2(MissingPictureSize)) * pictureScale * margin;
        var box = pressable.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 0.01f);
        box.Center = sprite is null ? Vector3.Zero : new Vector3((new Vector2(0.5f) - sprite.Pivot) * sprite.WorldSize * pictureScale, 0f);
        return pressable;
    }
}
