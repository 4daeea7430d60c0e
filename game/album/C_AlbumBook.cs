using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Routines;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Menu;
using CritterCurls.Game.Salon;
using StbImageSharp;

namespace CritterCurls.Game.Album;

/// <summary>
/// The album on the menu: an open picture book with six kept looks a page, newest first, turned with two arrows.
/// An empty album is an empty book that wiggles. Pressing a look opens the salon for its animal as it was kept;
/// Home goes back to the menu. A page's looks are read and decoded off the main thread while the book opens or
/// turns, and shown when it has, so the same presses always show them at the same frame.
/// </summary>
public sealed class C_AlbumBook : Component
{
    public const int PerPage = 6;

    private const int PageSound = 14;
    private const float OpenSeconds = 0.35f;
    private const float WiggleDegrees = 4f;

    internal SceneObject? mg_book;
    internal C_AlbumCard[] c_cards = Array.Empty<C_AlbumCard>();
    internal SceneObject? mg_arrowNext;
    internal SceneObject? mg_arrowBack;
    internal SceneObject? mg_home;
    internal C_BorderAuto? c_edge;
    internal int m_page;
    internal int m_total;
    internal bool m_open;

    public static C_AlbumBook? mc_this;

    private Task<(AlbumPage Page, PixelTexture?[] Pictures)>? _reading;

    public void f_Init()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        c_edge?.f_Start();
        SceneObject.SetActive(false);
    }

    /// <summary>The picture-book button: the menu's icons slide away and the book opens on its newest looks.</summary>
    public void f_Open()
    {
        if (m_open)
        {
            return;
        }

        m_open = true;
        C_Meny.mc_this?.f_DoneMeny();
        SceneObject.SetActive(true);
        m_page = 0;
        StartRoutine(nameof(IEOpen), IEOpen());
    }

    /// <summary>An arrow: the next (+1) or last (-1) page, when there is one that way.</summary>
    public void f_Turn(int direction)
    {
        var page = m_page + direction;
        if (C_Variable.mc_this is not { m_clik: true } || page < 0 || page * PerPage >= m_total)
        {
            return;
        }

        m_page = page;
        C_Saund.mc_this?.f_Click(PageSound);
        StartRoutine(nameof(IETurn), IETurn());
    }

    /// <summary>A look on the page: the salon opens for its animal, the book closing behind the fade.</summary>
    public void f_OpenLook(C_AlbumCard card)
    {
        if (C_Variable.mc_this is not { m_clik: true } || card.m_id is not { } id)
        {
            return;
        }

        var animal = Array.IndexOf(C_Sprite.mc_this?.m_nameDecor ?? [], card.m_animal);
        if (animal < 0)
        {
            Engine.Log.Warning($"a kept look of the {card.m_animal}, an animal this game does not have, cannot be opened");
            StartRoutine(nameof(IEWiggle), IEWiggle(once: true));
            return;
        }

        C_GameMananger.mc_this?.f_StartKeptLook(animal, Engine.GetSystem<LookAlbum>().Read(id));
    }

    /// <summary>Home in the book: back to the menu as from the salon.</summary>
    public void f_Home()
    {
        if (C_Variable.mc_this is not { m_clik: true } || C_GameMananger.mc_this is not { } flow)
        {
            return;
        }

        flow.StartRoutine(nameof(C_GameMananger.IEReturnMeny), flow.IEReturnMeny(true));
    }

    /// <summary>Once the salon is shown the book is put away.</summary>
    public void f_OffBook() => SceneObject.SetActive(false);

    public IEnumerator IEOpen()
    {
        ClickGuard.BeginTransition();
        Read();
        Show(null);
        for (var t = 0f; t < 1f; t += Engine.Time.DeltaTime / OpenSeconds)
        {
            Scale(Curve01(t));
            yield return null;
        }

        Scale(1f);
        ShowRead();
        ClickGuard.EndTransition();
        if (m_total == 0)
        {
            StartRoutine(nameof(IEWiggle), IEWiggle(once: false));
        }
    }

    public IEnumerator IETurn()
    {
        ClickGuard.BeginTransition();
        Read();
        // the book closes to its spine, shows the next page and opens again
        for (var t = 0f; t < 1f; t += 2f * Engine.Time.DeltaTime / OpenSeconds)
        {
            SquashX(1f - t);
            yield return null;
        }

        ShowRead();
        for (var t = 0f; t < 1f; t += 2f * Engine.Time.DeltaTime / OpenSeconds)
        {
            SquashX(t);
            yield return null;
        }

        SquashX(1f);
        ClickGuard.EndTransition();
    }

    public IEnumerator IEWiggle(bool once)
    {
        do
        {
            for (var t = 0f; t < 1f; t += Engine.Time.DeltaTime / 0.8f)
            {
                if (mg_book is not null)
                {
                    mg_book.Transform.LocalAngle = WiggleDegrees * MathF.Sin(t * MathF.Tau * 2f) * (1f - t);
                }

                yield return null;
            }

            if (mg_book is not null)
            {
                mg_book.Transform.LocalAngle = 0f;
            }

            yield return new WaitSeconds(1.2f);
        }
        while (!once);
    }

    private static float Curve01(float t) => t * t * (3f - 2f * t);

    private void Read()
    {
        var skip = m_page * PerPage;
        _reading = Engine.GetSystem<LookAlbum>().Page(skip, PerPage).ContinueWith(read => (read.Result, read.Result.Cards.Select(Decode).ToArray()), TaskScheduler.Default);
    }

    /// <summary>Shows the page read, waiting for it if the disk was slower than the book.</summary>
    private void ShowRead()
    {
        var read = _reading?.GetAwaiter().GetResult();
        _reading = null;
        m_total = read?.Page.Total ?? 0;
        Show(read);
        mg_arrowBack?.SetActive(m_page > 0);
        mg_arrowNext?.SetActive((m_page + 1) * PerPage < m_total);
    }

    private void Show((AlbumPage Page, PixelTexture?[] Pictures)? read)
    {
        for (var slot = 0; slot < c_cards.Length; slot++)
        {
            var card = read is { } shown && slot < shown.Page.Cards.Count ? shown.Page.Cards[slot] : null;
            var picture = card is null ? null : read!.Value.Pictures[slot];
            c_cards[slot].f_Show(card, picture is null ? null : Sprite.Create(picture, new PixelRect(0, 0, picture.Width, picture.Height), new Vector2(0.5f), Sprite.DefaultPixelsPerUnit, "Album/Look"));
        }

        if (read is null)
        {
            mg_arrowBack?.SetActive(false);
            mg_arrowNext?.SetActive(false);
        }
    }

    private static PixelTexture? Decode(LookCard card)
    {
        try
        {
            var image = ImageResult.FromMemory(card.Thumbnail, ColorComponents.RedGreenBlueAlpha);
            return new PixelTexture($"Album/{card.Id}", image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // a look whose thumbnail is broken still opens; its card stays blank
            return null;
        }
    }

    private void Scale(float s)
    {
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    private void SquashX(float s)
    {
        if (mg_book is not null)
        {
            mg_book.Transform.LocalScale = new Vector3(MathF.Max(0.02f, s), 1f, 1f);
        }
    }
}
