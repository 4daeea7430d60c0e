/*
 * Plays the photo scene of the salon from the button press to the return home, with a fake
 * off-screen camera in place of the real one. The constructor brings a game into the salon with
 * the bear; each test then taps the photo button or calls f_Photo and steps the engine. The fake
 * notes what was active at the moment of each shot, which is how the tests see things that are
 * hidden just for the picture. Saving goes through the photo album, whose outcome needs one more
 * step after its background write. The scene objects are reached through static instances that a
 * new game replaces.
 */
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Photo;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Flow;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Game.Tools;
using CritterCurls.PluginStandIn;

namespace CritterCurls.Game.Tests.Photo;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters because the game's
/// objects are found through statics such as C_Photo.mc_this.
/// </summary>
[Collection(TarvikCollection.Name)]
public sealed class PhotoTests : IDisposable
{
    private const int Bear = 5;

    private readonly GameSceneHarness _game = new();
    private readonly FakeCamera _camera = new();
    /// <summary>
    /// Left uncreated: a test either lets the album make a folder here or puts a plain file in its
    /// place.
    /// </summary>
    private readonly string _album = Path.Combine(Path.GetTempPath(), "crittercurls-photos-" + Guid.NewGuid().ToString("N"));

    public PhotoTests()
    {
        // Smaller than the 720 x 1280 reference screen, so the picture shown and the picture kept
        // need separate shots.
        _game.Engine.Screen.SetSize(540, 960);
        // Must be in place before the first photo, or the shots would not reach the fake.
        _game.Engine.GetSystem<ScreenCapture>().Renderer = _camera;
        _game.Harness.StepSeconds(1.8f);
        _game.Tap(_game.Menu.c_icon[Bear]);
        // The tap on the icon starts the way into the salon; button taps count again once clicks
        // are accepted.
        Assert.True(_game.Harness.RunUntil(() => _game.ClicksAccepted, maxFrames: 300));
        _game.Harness.StepSeconds(0.7f);
    }

    /// <summary>
    /// Read from the static at each use, because going home brings a new instance. A test that
    /// needs the old one has to keep it in a local.
    /// </summary>
    private C_Photo Photo => C_Photo.mc_this!;

    public void Dispose()
    {
        if (Directory.Exists(_album))
        {
            Directory.Delete(_album, recursive: true);
        }

        File.Delete(_album);
    }

    [Fact]
    public void ThePhotoButtonCapturesTheSalonOnceWithoutTheTableAndFramesIt()
    {
        var table = Photo.mg_table!;
        _game.Tap(_game.CornerButton(E_UIEnum.Photo));
        // The button squashes before it acts, so the photo starts some frames after the tap.
        Assert.True(_game.Harness.RunUntil(() => Photo.m_photto, maxFrames: 40));

        // the screen's picture for the frame in the capture's frame, the reference screen's for the kept photo in
        // the next, each of the animal before its backdrop without the table or the frame
        Assert.Equal(new[] { (540, 960, new PixelRect(0, 100, 540, 759)) }, _camera.Shots);
        _game.Harness.Step();
        Assert.Equal(new[] { (540, 960, new PixelRect(0, 100, 540, 759)), (720, 1280, new PixelRect(0, 134, 720, 1012)) }, _camera.Shots);
        Assert.Equal(new[] { FakeCamera.TheAnimalBeforeItsBackdrop, FakeCamera.TheAnimalBeforeItsBackdrop }, _camera.Scenes);
        Assert.Equal((false, false, false), (table.ActiveSelf, Photo.mg_player!.ActiveSelf, Photo.mg_fon!.ActiveSelf));
        Assert.Equal((true, true, true), (Photo.mg_ramka!.ActiveSelf, Photo.mg_photo!.ActiveSelf, Photo.mg_fonBG_0!.ActiveSelf));
        Assert.False(Photo.mg_fonBG_1!.ActiveSelf);
        Assert.Same(Photo.ms_sprite, Photo.ms_PhotoSpriteRenderer!.Sprite);
        // This brings the shot, 540 wide, to 720 units of the reference screen: 540 * 1280 / 960.
        Assert.Equal(1280f / 960f, Photo.mg_photo.Transform.LocalScale.X, 5);
        Assert.Equal("Saund/UI/Photo", C_Saund.mc_this!.ma_ui!.Clip!.Name);

        // the frame pops past full size, settles at about three quarters and tilts by about 17 degrees
        _game.Harness.StepSeconds(0.9f);
        Assert.InRange(Photo.mt_photoTrans!.LocalScale.X, 1.1f, 1.25f);
        _game.Harness.StepSeconds(0.9f);
        Assert.InRange(Photo.mt_photoTrans.LocalScale.X, 0.73f, 0.76f);
        // An angle above 180 is read as a negative one, 343 becoming -17, so a tilt to either side
        // passes.
        Assert.InRange(MathF.Abs(Photo.mt_photoTrans.LocalAngle is > 180f and var a ? a - 360f : Photo.mt_photoTrans.LocalAngle), 16f, 18f);
    }

    [Fact]
    public void OnTheReferenceScreenThePictureShownIsTheOneKept()
    {
        _game.Engine.Screen.SetSize(720, 1280);
        Photo.f_Photo();
        // The second step is where a separate shot for the kept photo would be taken, and none may
        // appear.
        _game.Harness.Step(2);

        Assert.Equal(new[] { (720, 1280, new PixelRect(0, 134, 720, 1012)) }, _camera.Shots);
        // The one capture is still on show, so its texture must not be freed after its pixels have
        // been read.
        Assert.Equal(new[] { false }, _camera.Released);
    }

    [Fact]
    public void ThePhotosOwnPicturesAreReadFromTheCameraPressOnAndGoWithItsGame()
    {
        // what uploads prefetched pictures a few a frame in the window
        _game.Engine.GetSystem<PrefetchPump>();
        var resources = _game.Engine.Resources;
        var warnings = _game.Harness.Log.Warnings.Count();
        string[] backdrops = ["Photo/Backdrop_0", "Photo/Backdrop_1"];
        string[] others = ["Photo/Frame", "Photo/AfterBackground"];
        // Just after the press a picture may be queued or already loaded, and either shows that
        // reading has begun.
        bool Read(string picture) => resources.IsLoaded<Sprite>(picture) || resources.IsPrefetching<Sprite>(picture);
        Assert.DoesNotContain(backdrops.Concat(others), Read);

        // while the button squashes, before the photo
        var camera = _game.CornerButton(E_UIEnum.Photo).Transform.Position;
        // Held down without a release, so the test can look between the press and the photo.
        _game.Harness.Press(camera.X, camera.Y);
        _game.Harness.Step();
        Assert.False(Photo.m_photto);
        Assert.True(Read("Photo/Frame"));
        _game.Harness.Release();
        Assert.True(_game.Harness.RunUntil(() => Photo.m_photto, maxFrames: 40));

        // one backdrop of the two behind the animal; the other one is given back
        var shown = Photo.ms_fonSpriteRenderer!.Sprite!.Name;
        // Which backdrop is picked is not fixed, so the name comes from the renderer; the list
        // must hold that one and not the other.
        Assert.Equal(new[] { shown }, backdrops.Where(resources.IsLoaded<Sprite>));
        Assert.All(others, picture => Assert.True(resources.IsLoaded<Sprite>(picture)));
        Assert.Equal("Photo/Frame", Photo.mg_ramka!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("Photo/AfterBackground", Photo.mg_fonBG_0!.GetComponent<SpriteRenderer>()!.Sprite!.Name);

        // The count rises when the game goes home, and by then the photo's four pictures must be
        // unloaded.
        var scenes = _game.Engine.ScenesComposed;
        Assert.True(_game.Harness.RunUntil(() => _game.Engine.ScenesComposed > scenes, maxFrames: 600));
        Assert.DoesNotContain(backdrops.Concat(others), resources.IsLoaded<Sprite>);
        Assert.Equal(warnings, _game.Harness.Log.Warnings.Count());
    }

    [Fact]
    public void AToolLeftPickedUpGoesBackBeforeThePicture()
    {
        var tools = C_InstrumentController.mc_this!;
        // OfType drops children that have no button component, and Single fails the test unless
        // exactly one button has id 1.
        var shower = C_MuveBG.mc_this!.mt_instrument[0].Children.Select(b => b.SceneObject.GetComponent<C_InstrumentButton>()).OfType<C_InstrumentButton>().Single(b => b.m_idInstrumet == 1);
        _game.Tap(shower);
        _game.Harness.StepSeconds(0.3f);
        // Shows that the tool really was out; otherwise the checks below would pass without
        // proving anything.
        Assert.True(tools.mg_instrument[1].ActiveSelf);

        _game.Tap(_game.CornerButton(E_UIEnum.Photo));
        Assert.True(_game.Harness.RunUntil(() => Photo.m_photto, maxFrames: 40));
        _game.Harness.Step();

        Assert.Equal(new[] { false, false }, _camera.ToolsOut);
        Assert.Null(tools.c_workInstrument);
    }

    [Fact]
    public void TheCornerButtonsSlideAwayOnTheScreenButAreInNeitherPicture()
    {
        _game.Tap(_game.CornerButton(E_UIEnum.Photo));
        Assert.True(_game.Harness.RunUntil(() => Photo.m_photto, maxFrames: 40));
        Assert.True(CornerButtonsDrawn());
        _game.Harness.Step();

        // The buttons were drawn just before and are drawn just after, so they are hidden for the
        // length of a shot only.
        Assert.Equal(new[] { false, false }, _camera.ButtonsIn);
        Assert.True(CornerButtonsDrawn());
        Assert.True(_game.CornerButton(E_UIEnum.Home).IsRoutineRunning(nameof(C_Buttons.IEDiactiv)));
    }

    [Fact]
    public void ASecondPhotoChangesNothingAndPlaysNothing()
    {
        Photo.f_Photo();
        // Long enough for the frame to settle, so that any later change of scale or tilt must come
        // from the second call.
        _game.Harness.StepSeconds(2f);
        var ui = C_Saund.mc_this!.ma_ui!;
        // Silences the first photo's sound, so that anything playing later was started by the
        // second call.
        ui.Stop();
        var frame = (Photo.mt_photoTrans!.LocalScale, Photo.mt_photoTrans.LocalRotation);

        Photo.f_Photo();
        _game.Harness.Step();

        // Both shots belong to the first photo: one to show, one to keep.
        Assert.Equal(2, _camera.Shots.Count);
        Assert.False(ui.IsPlaying);
        Assert.Equal(frame, (Photo.mt_photoTrans.LocalScale, Photo.mt_photoTrans.LocalRotation));
    }

    [Fact]
    public void TheGameGoesHomeAboutFourAndAHalfSecondsAfterThePressAndFreesTheCapture()
    {
        var cover = C_Preloader.mc_this!.mg_preloader!;
        _game.Tap(_game.CornerButton(E_UIEnum.Photo));

        // 4.3 seconds is just before the way home and 4.7 just after, which brackets the moment
        // without tying it to one frame.
        _game.Harness.StepSeconds(4.3f);
        Assert.False(cover.ActiveSelf);
        _game.Harness.StepSeconds(0.4f);
        Assert.True(cover.ActiveSelf);
        Assert.False(_game.ClicksAccepted);
        // the kept photo's texture is freed at once, only its pixels being read; the one shown goes with the game
        Assert.Equal(new[] { false, true }, _camera.Released);

        // Kept so that the new game's instance can be told from this one.
        var photo = Photo;
        _game.Harness.StepSeconds(1.2f);
        Assert.NotSame(photo, C_Photo.mc_this);
        Assert.Equal(new[] { true, true }, _camera.Released);
    }

    [Fact]
    public void HomePressedWhileThePhotoShowsGoesHomeOnceAndAtOnce()
    {
        _game.Tap(_game.CornerButton(E_UIEnum.Photo));
        Assert.True(_game.Harness.RunUntil(() => Photo.m_photto, maxFrames: 40));
        // the buttons are on their way out, and still take a press
        _game.Tap(_game.CornerButton(E_UIEnum.Home));
        // Counted after the press, so the scene composed on the way home is the one addition.
        var scenes = _game.Engine.ScenesComposed;

        _game.Harness.StepSeconds(1.6f);
        Assert.Equal(scenes + 1, _game.Engine.ScenesComposed);
        Assert.False(C_Photo.mc_this!.m_photto);

        // the photo's own way home belonged to the game that was left
        _game.Harness.StepSeconds(4f);
        // With the 1.6 seconds above, this is past the four and a half at which the photo would
        // have gone home by itself.
        Assert.Equal(scenes + 1, _game.Engine.ScenesComposed);
    }

    [Fact]
    public async Task AKeptPhotoIsNamedByTheDateTheTimeAndTheAnimalAndAToastSaysSo()
    {
        var album = _game.Engine.GetSystem<PhotoAlbum>();
        album.Folder = _album;

        Photo.f_Photo();
        _game.Harness.Step();
        // Throws if the write takes longer than 20 seconds, so a stuck write fails the test
        // instead of hanging it. The step after it delivers the outcome, and with it the toast.
        await album.Writing!.WaitAsync(TimeSpan.FromSeconds(20));
        _game.Harness.Step();

        var file = Assert.Single(Directory.GetFiles(_album));
        // The date and the minute are fixed by the game's clock under test; the seconds depend on
        // how long the setup ran and are left open.
        Assert.Matches(@"^2026-06-01 10-08-\d\d Bear\.png$", Path.GetFileName(file));
        // The toast gives the folder's last name, not the full path.
        Assert.Equal(new[] { "Photo saved in \"" + Path.GetFileName(_album) + "\"" }, _game.Engine.GetSystem<TarvikPluginStandIn>().Toasts);
    }

    [Fact]
    public async Task APhotoThatCannotBeSavedCostsOneWarningAndAToastThatSaysSo()
    {
        File.WriteAllText(_album, "a file where the folder should be");
        var album = _game.Engine.GetSystem<PhotoAlbum>();
        album.Folder = Path.Combine(_album, "Critter Curls");
        var warnings = _game.Harness.Log.Warnings.Count();

        Photo.f_Photo();
        _game.Harness.Step();
        await album.Writing!.WaitAsync(TimeSpan.FromSeconds(20));
        _game.Harness.Step();

        // Warnings from the setup are skipped, so exactly one may come from the failed save.
        Assert.Single(_game.Harness.Log.Warnings.Skip(warnings), w => w.StartsWith("photo not saved"));
        Assert.Equal(new[] { "The photo could not be saved" }, _game.Engine.GetSystem<TarvikPluginStandIn>().Toasts);
    }

    [Fact]
    public void WithoutAPhotoFolderNothingIsWritten()
    {
        Photo.f_Photo();
        _game.Harness.Step();

        // With no folder set there is nothing to report either, so the player sees neither a
        // success nor a failure.
        Assert.Null(_game.Engine.GetSystem<PhotoAlbum>().Writing);
        Assert.Empty(_game.Engine.GetSystem<TarvikPluginStandIn>().Toasts);
    }

    private static bool CornerButtonsDrawn() => Drawn(C_UIController.mc_this!.Transform);

    /// <summary>
    /// Searches the object and then its children, stopping at the first visible sprite.
    /// </summary>
    private static bool Drawn(Transform root) =>
        root.SceneObject.Components.OfType<SpriteRenderer>().Any(renderer => renderer.IsVisible) || root.Children.Any(Drawn);

    /// <summary>Stands in for the backend's off-screen camera: pictures of the asked size, and whether each was freed.</summary>
    private sealed class FakeCamera : IOffscreenRenderer
    {
        public List<(int, int, PixelRect)> Shots { get; } = new();

        /// <summary>
        /// One entry per shot, in the order of Shots; it turns true when that shot's capture is
        /// released.
        /// </summary>
        public List<bool> Released { get; } = new();

        public void Prepare(int width, int height)
        {
        }

        /// <summary>For each shot, whether any corner button was drawn in it.</summary>
        public List<bool> ButtonsIn { get; } = new();

        /// <summary>For each shot, whether a tool's working object was out in it.</summary>
        public List<bool> ToolsOut { get; } = new();

        /// <summary>For each shot, whether the animal, its backdrop, the photo's frame and the table were in it.</summary>
        public List<(bool Animal, bool Backdrop, bool Frame, bool Table)> Scenes { get; } = new();

        /// <summary>
        /// In the order of Scenes: animal and backdrop in, frame and table out.
        /// </summary>
        public static readonly (bool, bool, bool, bool) TheAnimalBeforeItsBackdrop = (true, true, false, false);

        /// <summary>
        /// Looks at the scene during the call itself, since what is hidden for a picture may be
        /// back before the test regains control.
        /// </summary>
        public CapturedTexture Render(GameEngine engine, int width, int height, PixelRect area)
        {
            Shots.Add((width, height, area));
            ToolsOut.Add(C_InstrumentController.mc_this!.mg_instrument.Any(tool => tool.ActiveInHierarchy));
            ButtonsIn.Add(CornerButtonsDrawn());
            var photo = C_Photo.mc_this!;
            Scenes.Add((photo.mg_player!.ActiveInHierarchy, photo.mg_fon!.ActiveInHierarchy, photo.mg_ramka!.ActiveInHierarchy, photo.mg_table!.ActiveInHierarchy));
            var pixels = new byte[area.Width * area.Height * 4];
            // Taken before the entry is added, so it is this shot's own index, 0 for the first;
            // the release callback keeps it and marks the right entry.
            var shot = Released.Count;
            Released.Add(false);
            return new CapturedTexture(new PixelTexture("shot", area.Width, area.Height, pixels), pixels, () => Released[shot] = true);
        }
    }
}
