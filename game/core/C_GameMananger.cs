using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Routines;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Album;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Menu;
using CritterCurls.Game.Photo;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tools;
using Tarvik.Preloader;

namespace CritterCurls.Game.Core;

/// <summary>The game flow: starts a game for an animal behind the fade, walks it in, and reloads the scene to go home.</summary>
public sealed class C_GameMananger : Component
{
    internal SceneObject[] mg_player = Array.Empty<SceneObject>();
    internal C_Player[] c_player = Array.Empty<C_Player>();
    internal Transform? mt_playerTransform;
    internal SceneObject? mg_game;
    internal Curve ac_playerMuve = Curve.Ease(-1.5f, 0f);

    /// <summary>
    /// The pictures a game of each animal shows behind the table, which stand hollow until it is chosen: they decode
    /// while the screen fades and are all in before the salon shows.
    /// </summary>
    internal Func<int, IEnumerable<string>> StagePictures { get; set; } = static _ => [];

    public static C_GameMananger? mc_this;

    // one game for each load of the scene: the way home reloads it
    private bool _gameStarted;

    /// <summary>The kept look the game opens with, read from the album while the screen fades.</summary>
    private Task<Look?>? _keptLook;

    public void f_Init()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        PlaceAtLeftEdge();
        // once per component, however often the scene entry runs
        Engine.Screen.SizeChanged -= PlaceAtLeftEdge;
        Engine.Screen.SizeChanged += PlaceAtLeftEdge;

        foreach (var player in mg_player)
        {
            player.SetActive(false);
        }

        SetPlayerX(0f);
        mg_game?.SetActive(false);
    }

    public void f_StartGame(int _idPlayer)
    {
        if (_gameStarted)
        {
            return;
        }

        _gameStarted = true;
        Engine.Resources.Prefetch<Sprite>(StagePictures(_idPlayer));
        C_Sprite.mc_this?.f_PrefetchDecor(_idPlayer);
        StartRoutine(nameof(IEStartGame), IEStartGame(_idPlayer));
    }

    /// <summary>A game for an animal that opens as a kept look had it, once <paramref name="look"/> is read.</summary>
    public void f_StartKeptLook(int _idPlayer, Task<Look?> look)
    {
        if (!_gameStarted)
        {
            _keptLook = look;
            f_StartGame(_idPlayer);
        }
    }

    public IEnumerator IEStartGame(int _idPlayer)
    {
        C_Meny.mc_this?.f_DoneMeny();
        yield return StartFade(fadeIn: true);

        Engine.Resources.Fill<Sprite>(StagePictures(_idPlayer));
        mg_game?.SetActive(true);
        C_Meny.mc_this?.f_OffBG();
        C_AlbumBook.mc_this?.f_OffBook();
        C_Sprite.mc_this?.f_AddDecor(_idPlayer);
        Engine.FindObjectOfType<C_MuveBG>()?.f_Init();
        Engine.FindObjectOfType<C_BGAnimations>()?.f_StartGame();
        Engine.FindObjectOfType<C_InstrumentController>()?.f_Init();
        Engine.FindObjectOfType<C_DecorInit>()?.f_Init(_idPlayer);
        mg_player[_idPlayer].SetActive(true);
        c_player[_idPlayer].f_Init();
        Engine.FindObjectOfType<C_HairController>()?.f_Init(_idPlayer);
        if (_keptLook?.GetAwaiter().GetResult() is { } kept)
        {
            SalonLook.Apply(Engine, kept);
        }

        StartRoutine(nameof(IEPlayerMuve), IEPlayerMuve());
        C_Photo.mc_this?.f_SetTarget(_idPlayer);
        TarvikSupport.InterstitialShow(null);

        yield return StartFade(fadeIn: false);

        C_UIController.mc_this?.f_ActivButtonGame();
        ClickGuard.EndTransition();
    }

    public IEnumerator IEPlayerMuve()
    {
        var t = 0f;
        while (t < 1f)
        {
            t += Engine.Time.DeltaTime;
            SetPlayerX(ac_playerMuve.Evaluate(t));
            yield return null;
        }
    }

    public IEnumerator IEReturnMeny(bool _quit)
    {
        if (_quit)
        {
            C_UIController.mc_this?.f_DiactivButtonMeny();
        }
        else
        {
            C_UIController.mc_this?.f_DiactivButtonGame();
        }

        // Begun before the fade and not ended in this routine, which finishes with the scene load.
        ClickGuard.BeginTransition();
        yield return StartFade(fadeIn: true);

        TarvikSupport.InterstitialShow(null);
        Engine.LoadScene(TarvikPreloader.GameScene);
    }

    /// <summary>
    /// Loads the same scene as IEReturnMeny, but at once: no fade, no button slide and no
    /// transition guard.
    /// </summary>
    public void f_ReturnGame() => Engine.LoadScene(TarvikPreloader.GameScene);

    public void OnRewardedNotifier(bool _isFinish, string _key, string _value)
    {
        if (!_isFinish)
        {
            TarvikSupport.InterstitialShow(null);
        }
    }

    /// <summary>
    /// The event holds a reference to this component, so without this a later resize would still
    /// call it after it is destroyed.
    /// </summary>
    protected override void OnDestroyed() => Engine.Screen.SizeChanged -= PlaceAtLeftEdge;

    /// <summary>The salon is laid out from the screen's left edge.</summary>
    private void PlaceAtLeftEdge()
    {
        if (mg_game is not null)
        {
            // Only X follows the screen's left edge; the salon keeps its own height and depth.
            var left = Engine.Camera.ScreenToWorld(Vector3.Zero);
            var position = mg_game.Transform.Position;
            mg_game.Transform.Position = new Vector3(left.X, position.Y, position.Z);
        }
    }

    private Routine? StartFade(bool fadeIn)
    {
        var fade = C_Preloader.mc_this;
        if (fade is null)
        {
            // With no cover the caller yields null, as the frame loops here do, so the flow
            // carries on instead of waiting for a fade.
            return null;
        }

        // The routine is started on the cover's own component, not on this one; the caller waits
        // for the one returned.
        return fadeIn
            ? fade.StartRoutine(nameof(C_Preloader.IEActivPreloader), fade.IEActivPreloader())
            : fade.StartRoutine(nameof(C_Preloader.IEDiactivPreloader), fade.IEDiactivPreloader());
    }

    private void SetPlayerX(float x)
    {
        if (mt_playerTransform is not null)
        {
            var local = mt_playerTransform.LocalPosition;
            mt_playerTransform.LocalPosition = new Vector3(x, local.Y, local.Z);
        }
    }
}
