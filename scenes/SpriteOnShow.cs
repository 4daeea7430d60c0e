
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Scenes;

/// <summary>
/// Gives the picture beside it its sprite the first time its object is shown, for pictures a scene may never show,
/// so that they are neither decoded nor uploaded unless they are.
/// </summary>
public sealed class SpriteOnShow : Component
{
    public string Path { get; set; } = "";

    protected override void OnActivated()
    {
        if (SceneObject.GetComponent<UiImage>() is { Sprite: null } image)
        {
            image.Sprite = Engine.Resources.Load<Sprite>(Path);
        }
    }
}
