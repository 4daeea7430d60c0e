using System.Collections;
using System.Globalization;
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Routines;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Album;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tools;
using CritterCurls.Overlays.Texts;
using Tarvik.Extra;

namespace CritterCurls.Game.Photo;

/// <summary>
/// The photo: hides the table and buttons, puts a backdrop behind the animal, captures the screen once and shows
/// the picture in a frame that pops up, settles and tilts; three seconds later the game goes home. One per game.
/// Where the desktop keeps photos, the framed picture is also saved as a PNG file, rendered at the reference screen
/// in the frame after the capture. What the photo needs (its own pictures, the backdrops, the frame and the festive
/// background, the capture's target, the writers' threads) is made ready from the camera button's press on, a piece
/// a frame while the button squashes, so that the capture's frames make none of it and a game without a photo holds
/// none of its pictures.
/// </summary>
public sealed class C_Photo : Component
{
    internal SpriteRenderer? ms_PhotoSpriteRenderer;
    internal SpriteRenderer? ms_fonSpriteRenderer;
    internal SceneObject? mg_ramka;
    internal SceneObject? mg_photo;
    internal SceneObject? mg_table;
    internal SceneObject? mg_fon;
    internal SceneObject? mg_fonBG_0;
    internal SceneObject? mg_fonBG_1;
    internal SceneObject? mg_player;
    internal Sprite?[] ms_fonSprite = Array.Empty<Sprite?>();
    internal Transform?[] mt_targetFace = Array.Empty<Transform?>();
    internal Transform? mt_photoTrans;
    internal bool m_photto;
    internal Sprite? ms_sprite;

    /// <summary>Behind the picture in the frame: the backdrop continued where a narrow screen cuts the picture.</summary>
    internal SpriteRenderer? ms_matSpriteRenderer;

    /// <summary>The pictures the backdrop may show, one at random for each photo; ms_fonSprite holds those loaded.</summary>
    internal string[] m_fonPaths = Array.Empty<string>();

    /// <summary>The frame's picture and the festive background's, loaded for the photo.</summary>
    internal string? m_ramkaPath;
    internal string? m_fonBG0Path;

    /// <summary>The camera button waits at most this long for the photo's pictures to be decoded off the main thread.</summary>
    private const float PicturesWaitSeconds = 0.08f;

    /// <summary>The animal of this game, for the saved photo's name.</summary>
    private int _idPlayer;

    /// <summary>The backdrop chosen when the camera button was pressed, while its pictures get ready.</summary>
    private int? _chosenFon;

    /// <summary>The corner buttons' pictures hidden for a capture, still sliding away on the screen.</summary>
    private readonly List<SpriteRenderer> _buttonsHidden = new();

    public static C_Photo? mc_this;

    public void f_Init()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        mg_fon?.SetActive(false);
        mg_ramka?.SetActive(false);
        mg_photo?.SetActive(false);
        mt_photoTrans = mg_ramka?.Transform;
        if (mt_photoTrans is not null)
        {
            mt_photoTrans.LocalScale = new Vector3(0f, 0f, 1f);
        }
    }

    public void f_SetTarget(int _id)
    {
        _idPlayer = _id;
        var faceY = mt_targetFace[_id]?.Position.Y ?? 0f;
        foreach (var moved in new[] { mg_ramka, mg_fon })
        {
            if (moved is not null)
            {
                moved.Transform.Position = new Vector3(0f, faceY, moved.Transform.Position.Z);
            }
        }
    }

    /// <summary>The camera button is pressed: the photo follows once it has squashed.</summary>
    public void f_GetReady()
    {
        if (!m_photto && !IsRoutineRunning(nameof(IEGetReady)))
        {
            StartRoutine(nameof(IEGetReady), IEGetReady());
        }
    }

    /// <summary>
    /// The camera button: starts decoding the photo's pictures on the thread pool and takes the photo once they are
    /// loaded, or after <see cref="PicturesWaitSeconds"/> at most, when the rest is loaded on the spot.
    /// </summary>
    public void f_PhotoWhenReady()
    {
        if (m_photto || _chosenFon is not null)
        {
            return;
        }

        var fon = Engine.Random.Range(0, 2);
        _chosenFon = fon;
        var pictures = new[] { m_fonPaths.ElementAtOrDefault(fon), m_ramkaPath, m_fonBG0Path }.OfType<string>().ToArray();
        Engine.Resources.Prefetch<Sprite>(pictures);
        StartRoutine(nameof(IEPhotoWhenReady), IEPhotoWhenReady(pictures));
    }

    public void f_Photo()
    {
        if (m_photto)
        {
            return;
        }

        var fon = _chosenFon ?? Engine.Random.Range(0, 2);
        _chosenFon = null;
        StopRoutine(nameof(IEGetReady));
        if (ms_fonSpriteRenderer is not null && fon < ms_fonSprite.Length)
        {
            ms_fonSpriteRenderer.Sprite = ms_fonSprite[fon] ??= Load(m_fonPaths.ElementAtOrDefault(fon));
        }

        // the backdrop not chosen was read only in case it was
        Engine.Resources.Release<Sprite>(m_fonPaths.Where((_, i) => i != fon && ms_fonSprite.ElementAtOrDefault(i) is null));
        ShowLoaded(mg_ramka, m_ramkaPath);
        ShowLoaded(mg_fonBG_0, m_fonBG0Path);

        C_UIController.mc_this?.f_DiactivButtonGame();
        C_MuveBG.mc_this?.f_DiactivButtons();
        // a tool left picked up goes back as when the table slides, so it is not in the picture
        C_InstrumentController.mc_this?.f_MuveBg();
        mg_table?.SetActive(false);
        mg_fonBG_1?.SetActive(false);
        ShowCaptureScene(true);
        f_Screen();
        ShowCaptureScene(false);
        StartRoutine(nameof(IEMuvePhoto), IEMuvePhoto());
        m_photto = true;
    }

    /// <summary>
    /// Captures the screen's picture for the frame. The kept photo (the reference screen's picture) is rendered in
    /// the next frame, so that the capture's frame renders the scene once.
    /// </summary>
    public void f_Screen()
    {
        var geometry = PhotoGeometry.For(Engine.Screen.Width, Engine.Screen.Height);
        var captured = Capture(geometry);
        ms_sprite = Sprite.Create(captured, new PixelRect(0, 0, captured.Width, captured.Height), new Vector2(0.5f), Sprite.DefaultPixelsPerUnit, "Photo");
        if (ms_PhotoSpriteRenderer is not null)
        {
            ms_PhotoSpriteRenderer.Sprite = ms_sprite;
        }

        if (mg_photo is not null)
        {
            mg_photo.Transform.LocalScale = new Vector3(geometry.PictureScale, geometry.PictureScale, 1f);
        }

        StartRoutine(nameof(IEKeepPhoto), IEKeepPhoto(geometry, captured, ShowMat(geometry)));
    }

    /// <summary>
    /// The kept photo has one size whatever the window: the reference screen's picture, rendered with the scene set
    /// out again as it stood for the capture (the animal, hidden since, has not moved) unless the screen's is that one.
    /// </summary>
    private IEnumerator IEKeepPhoto(PhotoGeometry shown, CapturedTexture captured, PhotoMat? mat)
    {
        yield return null;
        var kept = PhotoGeometry.Kept;
        var picture = captured;
        if (kept != shown)
        {
            ShowCaptureScene(true);
            picture = Capture(kept);
            ShowCaptureScene(false);
            // only its pixels are read, by the photo's writer; the texture it was drawn from is not shown
            picture.Dispose();
        }

        Keep(picture, kept, mat);
    }

    /// <summary>The scene as the camera takes it (the animal before its backdrop), or as the photo shows it after (the frame on the festive background).</summary>
    private void ShowCaptureScene(bool capture)
    {
        mg_player?.SetActive(capture);
        mg_fon?.SetActive(capture);
        mg_fonBG_0?.SetActive(!capture);
        mg_ramka?.SetActive(!capture);
        mg_photo?.SetActive(!capture);
        HideCornerButtons(capture);
    }

    /// <summary>
    /// Keeps the corner buttons out of the picture: their renderers, not their objects, are switched off, so that
    /// their slide away goes on and the screen shows them as before.
    /// </summary>
    private void HideCornerButtons(bool hide)
    {
        foreach (var renderer in _buttonsHidden)
        {
            renderer.Enabled = true;
        }

        _buttonsHidden.Clear();
        if (hide && C_UIController.mc_this is { } buttons)
        {
            _buttonsHidden.AddRange(Renderers(buttons.Transform).Where(renderer => renderer.Enabled));
            _buttonsHidden.ForEach(renderer => renderer.Enabled = false);
        }
    }

    private static IEnumerable<SpriteRenderer> Renderers(Transform root) =>
        root.SceneObject.Components.OfType<SpriteRenderer>().Concat(root.Children.SelectMany(Renderers));

    private CapturedTexture Capture(PhotoGeometry geometry) =>
        Engine.GetSystem<ScreenCapture>().Capture(geometry.TargetWidth, geometry.TargetHeight, geometry.Picture);

    /// <summary>
    /// Gets the photo ready a piece a frame: the pictures one after the other, each once the last is loaded, so that
    /// their uploads fall in frames of their own, then the target both pictures render into and the writers' threads
    /// (starting one takes a while on a busy machine).
    /// </summary>
    private IEnumerator IEGetReady()
    {
        foreach (var picture in new[] { m_ramkaPath, m_fonBG0Path }.Concat(m_fonPaths).OfType<string>())
        {
            Engine.Resources.Prefetch<Sprite>([picture]);
            while (Engine.Resources.IsPrefetching<Sprite>(picture))
            {
                yield return null;
            }
        }

        var (shown, kept) = (PhotoGeometry.For(Engine.Screen.Width, Engine.Screen.Height).Picture, PhotoGeometry.Kept.Picture);
        Engine.GetSystem<ScreenCapture>().Prepare(Math.Max(shown.Width, kept.Width), Math.Max(shown.Height, kept.Height));
        yield return null;
        Engine.GetSystem<PhotoAlbum>().GetReady();
        yield return null;
        Engine.GetSystem<LookAlbum>().GetReady();
    }

    private IEnumerator IEPhotoWhenReady(string[] pictures)
    {
        var waited = 0f;
        while (waited < PicturesWaitSeconds && !pictures.All(Engine.Resources.IsLoaded<Sprite>))
        {
            yield return null;
            waited += Engine.Time.DeltaTime;
        }

        f_Photo();
    }

    public IEnumerator IEMuvePhoto()
    {
        C_Saund.mc_this?.f_Click(Sounds.Ui.Photo);
        var frame = mt_photoTrans;
        if (frame is null)
        {
            yield break;
        }

        frame.LocalPosition = new Vector3(0f, 0.05f, frame.LocalPosition.Z);
        var step = 0f;
        do
        {
            step += 1.3f * Engine.Time.DeltaTime;
            frame.LocalScale = new Vector3(step, step, 1f);
            yield return null;
        }
        while (step < 1.2f);

        C_Saund.mc_this?.f_Click(Sounds.Ui.PhotoShown);
        StartRoutine(nameof(IERotatePhoto), IERotatePhoto());
        step = frame.LocalScale.X;
        while (step > 0.75f)
        {
            step -= 0.7f * Engine.Time.DeltaTime;
            frame.LocalScale = new Vector3(step, step, 1f);
            yield return null;
        }
    }

    public IEnumerator IERotatePhoto()
    {
        var direction = Engine.Random.Range(0, 2) == 1 ? 1f : -1f;
        var t = 0f;
        do
        {
            t += direction * Engine.Time.DeltaTime;
            if (mt_photoTrans is not null)
            {
                mt_photoTrans.LocalRotation = Quaternion.Normalize(new Quaternion(0f, 0f, t, 1f));
            }

            yield return null;
        }
        while (MathF.Abs(t) < 0.15f);

        yield return new WaitSeconds(3f);
        var flow = C_GameMananger.mc_this;
        flow?.StartRoutine(nameof(C_GameMananger.IEReturnMeny), flow.IEReturnMeny(false));
    }

    private Sprite? Load(string? path) => path is null ? null : Engine.Resources.Load<Sprite>(path);

    /// <summary>Gives the renderer of <paramref name="shown"/> the picture of <paramref name="path"/> the first time it is needed.</summary>
    private void ShowLoaded(SceneObject? shown, string? path)
    {
        if (shown?.GetComponent<SpriteRenderer>() is { Sprite: null } renderer)
        {
            renderer.Sprite = Load(path);
        }
    }

    protected override void OnDestroyed()
    {
        // the capture's texture lives only as long as the game it was taken in
        (ms_sprite?.Texture as IDisposable)?.Dispose();
    }

    /// <summary>
    /// Fills the frame's window behind the picture with the backdrop the picture was taken on, lined up with it, at
    /// the size the picture has on a screen that does not cut it.
    /// </summary>
    private PhotoMat? ShowMat(PhotoGeometry geometry)
    {
        var backdrop = ms_fonSpriteRenderer?.Sprite;
        if (ms_matSpriteRenderer is null || backdrop is null || mg_fon is null)
        {
            return null;
        }

        // the picture shows the world around the camera one to one under the frame
        var perPixel = geometry.PictureScale / Sprite.DefaultPixelsPerUnit;
        var size = new Vector2(geometry.UncutWidth, geometry.Picture.Height) * perPixel;
        var camera = Engine.Camera.Position;
        var at = mg_fon.Transform.Position;
        var mat = PhotoMat.Cut(backdrop, new Vector2(at.X, at.Y), mg_fon.Transform.LossyScale.X, new Vector2(camera.X, camera.Y), size);
        ms_matSpriteRenderer.Sprite = mat?.MakeSprite(backdrop);
        return mat;
    }

    /// <summary>Saves the framed picture where the desktop keeps photos, and tells the grown-up how it went.</summary>
    private void Keep(CapturedTexture captured, PhotoGeometry geometry, PhotoMat? mat)
    {
        var frameSprite = mg_ramka?.GetComponent<SpriteRenderer>()?.Sprite;
        var frameFile = frameSprite is null ? null : Engine.Resources.FilePath(frameSprite.Name, ".png");
        // frame and mat pixels per picture pixel: all sit under the frame, the picture at its own scale
        var perPicturePixel = Sprite.DefaultPixelsPerUnit / geometry.PictureScale;
        var frameScale = frameSprite is null ? 0f : perPicturePixel / frameSprite.PixelsPerUnit;
        var backdrop = ms_fonSpriteRenderer?.Sprite;
        var backing = mat is { } cut && backdrop is not null
            ? new PhotoBacking(Engine.Resources.FilePath(backdrop.Name, ".png"), cut.Area with { X = cut.Area.X - backdrop.Rect.X, Y = cut.Area.Y - backdrop.Rect.Y }, cut.Pivot, perPicturePixel / cut.PixelsPerUnit)
            : null;
        var animal = C_Sprite.mc_this?.m_nameDecor.ElementAtOrDefault(_idPlayer) ?? $"Animal {_idPlayer}";
        var name = $"{Engine.Clock.LocalNow.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture)} {animal}";
        var print = new PhotoPrint(captured, frameFile, frameScale, backing);
        Engine.GetSystem<PhotoAlbum>().Save(print, name, saved =>
            TarvikExtra.getInstance()?.ToastShow(1, saved.File is null
                ? GrownUpTexts.PhotoNotSaved
                : string.Format(GrownUpTexts.Culture, GrownUpTexts.PhotoSaved, Path.GetFileName(Path.GetDirectoryName(saved.File)))));
        LookKeeping.Keep(Engine, animal, captured);
    }
}
