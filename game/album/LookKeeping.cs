using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Overlays.Texts;
using Tarvik.Extra;

namespace CritterCurls.Game.Album;

/// <summary>
/// Keeps the look of the animal in the salon when its photo is taken: the locks and decorations are read at once,
/// the thumbnail is made from the photo's picture and the look written on the album's thread. A look that could
/// not be kept costs a toast for the grown-up.
/// </summary>
public static class LookKeeping
{
    /// <summary>The toast of a look that could not be kept, in the grown-ups' language.</summary>
    public static string NotKept => GrownUpTexts.LookNotKept;

    public static void Keep(GameEngine engine, string animal, CapturedTexture picture)
    {
        var (locks, decorations) = SalonLook.Read();
        var taken = engine.Clock.LocalNow;
        engine.GetSystem<LookAlbum>().Keep(
            () => new Look(animal, locks, decorations, taken, Thumbnail.Make(picture.Width, picture.Height, picture.Pixels)),
            kept =>
            {
                if (!kept)
                {
                    TarvikExtra.getInstance()?.ToastShow(1, NotKept);
                }
            });
    }
}
