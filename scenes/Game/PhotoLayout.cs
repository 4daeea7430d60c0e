
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Photo;
using CritterCurls.Game.Salon;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// The photo: a backdrop that stands behind the animal for the capture, the frame with the captured picture inside,
/// the festive background shown after it, and a face mark on each animal at the height of its eyes.
/// </summary>
internal static class PhotoLayout
{
    /// <summary>Behind the animal, in front of the wall and the balloons.</summary>
    private const float BackdropDepth = 6f;

    /// <summary>The backdrop reaches past the top and bottom of the picture wherever the face is.</summary>
    private const float BackdropScale = 1.3f;

    /// <summary>In front of everything in the salon but the corner buttons, the sparkles and the fade.</summary>
    private const float FrameDepth = -3f;

    /// <summary>Just in front of the tools' working objects, which stay where the child left them.</summary>
    private const float AfterDepth = -2.5f;

    private const string FramePicture = "Photo/Frame";
    private const string AfterPicture = "Photo/AfterBackground";
    private static readonly string[] BackdropPictures = { "Photo/Backdrop_0", "Photo/Backdrop_1" };

    /// <summary>The pictures only a photo shows, read when one is taken.</summary>
    public static IEnumerable<string> Pictures => BackdropPictures.Append(FramePicture).Append(AfterPicture);

    public static void Build(SceneKit kit, Transform view, SceneObject table, SceneObject wall, SceneObject stage, C_Player[] animals, RigAnchors[] anchors)
    {
        var photo = kit.Object("Photo", view).AddComponent<C_Photo>();
        var backdrop = kit.Object("Backdrop", view, 0f, 0f, BackdropDepth, BackdropScale).AddComponent<SpriteRenderer>();
        var frame = kit.Object("Frame", view, 0f, 0f, FrameDepth).AddComponent<SpriteRenderer>();
        // a little behind the frame, whose window shows it and whose rim covers its edge
        var picture = kit.Object("Picture", frame.Transform, 0f, 0f, 0.01f).AddComponent<SpriteRenderer>();
        var mat = kit.Object("Mat", frame.Transform, 0f, 0f, 0.02f).AddComponent<SpriteRenderer>();
        var after = kit.Object("AfterBackground", view, 0f, 0f, AfterDepth).AddComponent<SpriteRenderer>();
        after.SceneObject.SetActive(false);

        photo.ms_PhotoSpriteRenderer = picture;
        photo.ms_fonSpriteRenderer = backdrop;
        photo.mg_ramka = frame.SceneObject;
        photo.mg_photo = picture.SceneObject;
        photo.mg_table = table;
        photo.mg_fon = backdrop.SceneObject;
        photo.mg_fonBG_0 = after.SceneObject;
        photo.mg_fonBG_1 = wall;
        photo.mg_player = stage;
        photo.m_fonPaths = BackdropPictures;
        photo.ms_fonSprite = new Sprite?[BackdropPictures.Length];
        photo.m_ramkaPath = FramePicture;
        photo.m_fonBG0Path = AfterPicture;
        photo.ms_matSpriteRenderer = mat;
        photo.mt_targetFace = animals.Select((animal, i) => FaceMark(kit, animal.Transform, anchors[i])).ToArray();
    }

    private static Transform FaceMark(SceneKit kit, Transform figure, RigAnchors anchors)
    {
        var eyes = anchors.Glasses!;
        var head = DressLayout.Below(figure, eyes.Parent) ?? figure;
        return kit.Object("Face", head, eyes.Local.X, eyes.Local.Y).Transform;
    }
}
