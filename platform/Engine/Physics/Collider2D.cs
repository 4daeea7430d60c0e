namespace CritterCurls.Engine;

/// <summary>A 2D trigger shape on a scene object; the object's tag labels it for the other side of a contact.</summary>
public abstract class Collider2D : Component
{
    public string Tag => SceneObject.Tag;
}
