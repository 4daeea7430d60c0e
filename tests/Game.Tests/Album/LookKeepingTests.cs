/*
 * Checks that taking a photo in the running game keeps the animal's look in the album, and that
 * the game carries on when it cannot. Each test drives the real scenes by taps and frames: it
 * picks the bear on the menu, may change its hair, and presses the camera button. The album does
 * its work outside the frames, so a test awaits its idle task before looking at the result.
 */
using CritterCurls.Game.Album;
using CritterCurls.Game.Core;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Photo;
using CritterCurls.Game.Tests.Flow;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.PluginStandIn;

namespace CritterCurls.Game.Tests.Album;

[Collection(TarvikCollection.Name)]
public sealed class LookKeepingTests : IDisposable
{
    /// <summary>
    /// Index into the menu's icons; it has to agree with the name "Bear" expected below.
    /// </summary>
    private const int Bear = 5;

    private readonly GameSceneHarness _game = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("album-").FullName;

    public LookKeepingTests()
    {
        _game.Engine.Screen.SetSize(540, 960);
        _game.Harness.StepSeconds(1.8f);
    }

    private LookAlbum Album => _game.Engine.GetSystem<LookAlbum>();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private void StartBear()
    {
        _game.Tap(_game.Menu.c_icon[Bear]);
        // RunUntil gives false when the frames run out, so a scene that never accepts clicks fails
        // here and not at a later tap.
        Assert.True(_game.Harness.RunUntil(() => _game.ClicksAccepted, maxFrames: 300));
        _game.Harness.StepSeconds(0.7f);
    }

    /// <summary>The camera button, and the frame after the capture, which keeps the photo.</summary>
    private void TakePhoto()
    {
        _game.Tap(_game.CornerButton(E_UIEnum.Photo));
        Assert.True(_game.Harness.RunUntil(() => C_Photo.mc_this!.m_photto, maxFrames: 40));
        _game.Harness.Step();
    }

    [Fact]
    public async Task ThePhotoKeepsTheLocksAndDecorationsOfTheAnimalByTheirPlacesInItsRig()
    {
        Album.File = Path.Combine(_folder, "album.db");
        StartBear();
        var locks = C_HairController.mc_this!.l_usedHair;
        // One change of each kind, on different locks, so that a value kept in the wrong field or
        // place shows.
        locks[0].f_Rest(0.3f);
        locks[1].f_SetColor(6);
        locks[2].f_SetPlaice(1);
        C_DecorInit.mc_this!.f_Wear(2, 3);
        // Read before the photo, as the state the album is compared with.
        var seen = SalonLook.Read();

        TakePhoto();
        // Without this wait the page could be read before the look is written.
        await Album.Idle;

        var card = Assert.Single((await Album.Page(0, 6)).Cards);
        var kept = (await Album.Read(card.Id))!;
        Assert.Equal("Bear", kept.Animal);
        // Both sides are sorted by place, so the order of the locks does not matter.
        Assert.Equal(seen.Locks.OrderBy(hair => hair.Place, StringComparer.Ordinal), kept.Locks.OrderBy(hair => hair.Place, StringComparer.Ordinal));
        Assert.Equal([new KeptDecoration(2, 3)], kept.Decorations);
        // Places must be unique, since a kept lock is found again by its place.
        Assert.Equal(locks.Count, locks.Select(SalonLook.Place).Distinct().Count());
        Assert.Equal(_game.Harness.Clock.LocalNow.Date, kept.Taken.Date);
        Assert.InRange(PngDecoderSize(kept.Thumbnail), 1, Thumbnail.MaxWidth * Thumbnail.MaxHeight);
    }

    [Fact]
    public async Task AnAlbumThatCannotBeWrittenCostsOneWarningAndTheToastAndTheGameGoesOn()
    {
        // A folder where the database should be makes opening it fail.
        var folderInTheWay = Path.Combine(_folder, "album.db");
        Directory.CreateDirectory(folderInTheWay);
        Album.File = folderInTheWay;
        StartBear();

        TakePhoto();
        await Album.Idle;
        // Gives the game frames in which to report the failure after the album's work has ended.
        _game.Harness.Step(2);

        Assert.Single(_game.Harness.Log.Warnings, warning => warning.Contains("look not kept", StringComparison.Ordinal));
        Assert.Contains(LookKeeping.NotKept, _game.Engine.GetSystem<TarvikPluginStandIn>().Toasts);
    }

    [Fact]
    public async Task WithoutAnAlbumFileNothingIsKept()
    {
        StartBear();
        TakePhoto();

        // The very same completed task shows that no work was queued, not just that it has
        // finished.
        Assert.Same(Task.CompletedTask, Album.Idle);
        Assert.Empty((await Album.Page(0, 6)).Cards);
    }

    /// <summary>
    /// Reads just the picture's header and gives its area in pixels; bytes that are no known image
    /// give null and fail at Value.
    /// </summary>
    private static int PngDecoderSize(byte[] png)
    {
        var picture = StbImageSharp.ImageInfo.FromStream(new MemoryStream(png))!.Value;
        return picture.Width * picture.Height;
    }
}
