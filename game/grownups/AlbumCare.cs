/*
 * Runs a small state machine of two layers, the thumbnail page and a confirmation above it, driven
 * by Press and painted by Draw. Album work goes through Await, which counts it as waiting and
 * posts its outcome to the main thread, where the page, the pictures and the count are replaced. A
 * deletion is followed by a fresh read or count, so what is shown comes from the album and not
 * from a guess. Layout is recomputed from the screen size for drawing and for presses alike, which
 * keeps the touch areas on the painted ones.
 */
using System.Numerics;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Album;
using CritterCurls.Overlays;
using CritterCurls.Overlays.Texts;
using StbImageSharp;

namespace CritterCurls.Game.Grownups;

/// <summary>
/// The grown-ups' care of the album, inside their corner: how many looks it keeps, a page of thumbnails to delete one
/// from, and deleting them all; each deletion only after a confirmation. Reading and deleting run on the album's
/// own thread, so no frame waits for the disk.
/// </summary>
public sealed class AlbumCare
{
    public const int PerPage = 6;
    public const int Earlier = -1;
    public const int Later = -2;
    public const int Back = -3;
    private const int Columns = 3;

    private readonly GameEngine _engine;
    private readonly ScreenRect[] _slots = new ScreenRect[PerPage];
    private ScreenRect _earlier;
    private ScreenRect _later;
    private ScreenRect _back;
    /// <summary>
    /// Set together with Confirmation by Confirm, and run only when the dialog's first button is
    /// pressed.
    /// </summary>
    private Action? _onConfirmed;
    private AlbumPage _page = AlbumPage.Empty;
    private Sprite?[] _pictures = [];
    /// <summary>
    /// Index in the album of the page's first look; it starts at 0 and moves by PerPage, so it
    /// stays a multiple of six.
    /// </summary>
    private int _first;
    /// <summary>
    /// A count and not a flag, because jobs can overlap: a recount may still run when a page is
    /// read, and the first to end must not clear the busy state.
    /// </summary>
    private int _waiting;

    public AlbumCare(GameEngine engine) => _engine = engine;

    /// <summary>The looks kept, once counted; null before, without an album or on a fault.</summary>
    public int? Count { get; private set; }

    /// <summary>The page of thumbnails is open.</summary>
    public bool IsPicking { get; private set; }

    /// <summary>The confirmation asked now, or null.</summary>
    public ModalDialog? Confirmation { get; private set; }

    /// <summary>Whether the album is being read or changed: the card shows its last count meanwhile.</summary>
    public bool IsBusy => _waiting > 0;

    /// <summary>Finishes when the album work started so far is done and its outcome waits for the next frame.</summary>
    public Task Working { get; private set; } = Task.CompletedTask;

    private LookAlbum Album => _engine.GetSystem<LookAlbum>();

    public void Recount() => Await(Album.Count(), count => Count = count);

    public void Pick()
    {
        // The page opens at once and shows what was read last until the new read arrives.
        IsPicking = true;
        Read(0);
    }

    public void AskDeleteAll()
    {
        // A count that is null or zero asks nothing. The number only fills the question; DeleteAll
        // itself works until the album is empty.
        if (Count is > 0 and var count)
        {
            Confirmation = Confirm(string.Format(GrownUpTexts.Culture, GrownUpTexts.DeleteAllLooks, count), GrownUpTexts.DeleteAll, DeleteAll);
        }
    }

    /// <summary>Where a thumbnail (0..5), the arrows (<see cref="Earlier"/>, <see cref="Later"/>) or the way <see cref="Back"/> lie on a screen of this size.</summary>
    public ScreenRect Rect(int slot, int width, int height)
    {
        // Laid out on every call, so the answer fits the size passed in and not an earlier one.
        // Slots from PerPage upwards are outside the array and throw.
        Layout(width, height);
        return slot switch
        {
            >= 0 => _slots[slot],
            Earlier => _earlier,
            Later => _later,
            _ => _back,
        };
    }

    /// <summary>Handles a press while the care is showing something; false when it shows nothing.</summary>
    public bool Press(Vector3 at, int width, int height)
    {
        // The confirmation is asked first because it lies on top. It swallows a press beside its
        // buttons too, so nothing beneath it reacts.
        if (Confirmation is { } confirm)
        {
            confirm.Layout(width, height);
            if (confirm.ButtonAt(at) is var button and >= 0)
            {
                _engine.GetSystem<OverlayLook>().PlayClick();
                // Closed before the action runs, so a confirmation opened by the action would not
                // be wiped out. Button 0 is the deletion, the other one keeps everything.
                Confirmation = null;
                if (button == 0)
                {
                    _onConfirmed?.Invoke();
                }
            }

            return true;
        }

        if (!IsPicking)
        {
            return false;
        }

        Layout(width, height);
        // Null when the press hits nothing; it then matches no case and ends in the default.
        var hit = Array.FindIndex(_slots, slot => slot.Contains(at)) is var slot and >= 0 ? slot
            : _earlier.Contains(at) ? Earlier : _later.Contains(at) ? Later : _back.Contains(at) ? Back : (int?)null;
        switch (hit)
        {
            // Slots past the page's last look are ignored: with four cards, slots 4 and 5 do
            // nothing.
            case >= 0 when hit < _page.Cards.Count:
                // The card is held by the closure, so the look pressed is the one deleted even if
                // another page arrives before the answer.
                var card = _page.Cards[hit.Value];
                Confirmation = Confirm(GrownUpTexts.DeleteThisLook, GrownUpTexts.Delete, () => Delete(card.Id));
                break;
            case Earlier when _first > 0:
                Read(_first - PerPage);
                break;
            // With 14 looks, page start 6 may go on to 12, but 12 may not go on to 18.
            case Later when _first + PerPage < _page.Total:
                Read(_first + PerPage);
                break;
            case Back:
                IsPicking = false;
                break;
            default:
                // A press on nothing live is still swallowed, only without the click sound.
                return true;
        }

        _engine.GetSystem<OverlayLook>().PlayClick();
        return true;
    }

    public void Draw(IDrawSink sink, int width, int height, OverlayLook look)
    {
        if (IsPicking)
        {
            DrawPage(sink, width, height, look);
        }

        Confirmation?.Draw(sink, width, height, look);
    }

    private ModalDialog Confirm(string title, string yes, Action confirmed)
    {
        _onConfirmed = confirmed;
        return new ModalDialog(title, GrownUpTexts.CannotBeUndone, new DialogButton(yes, OverlayPaint.Warm), new DialogButton(GrownUpTexts.Keep, OverlayPaint.Friendly, Large: true));
    }

    private void DrawPage(IDrawSink sink, int width, int height, OverlayLook look)
    {
        var unit = Unit(width, height);
        GuiPaint.Rect(sink, new ScreenRect(0f, 0f, width, height), OverlayPaint.Shade);
        var card = new ScreenRect(28f * unit, 28f * unit, width - 56f * unit, height - 56f * unit);
        GuiPaint.Panel(sink, look.Card, card, OverlayPaint.Paper, 56f * unit);
        GuiPaint.CentredText(sink, GrownUpTexts.DeleteLookTitle, card.Center.X, card.Top - 34f * unit, card.Width - 68f * unit, 42f * unit, GuiPaint.Ink);
        for (var slot = 0; slot < PerPage; slot++)
        {
            var rect = Rect(slot, width, height);
            GuiPaint.Rect(sink, rect, OverlayPaint.Shade);
            if (slot < _pictures.Length && _pictures[slot] is { } picture)
            {
                sink.DrawScreenTexture(picture.Texture, picture.Rect, rect.BottomLeft, rect.Size, Color.White);
            }
        }

        // The three button areas are already laid out here, by the Rect calls in the loop above.
        Button(sink, look, _earlier, "\u2190", _first > 0);
        Button(sink, look, _later, "\u2192", _first + PerPage < _page.Total);
        Button(sink, look, _back, GrownUpTexts.Back, true);
    }

    private static void Button(IDrawSink sink, OverlayLook look, ScreenRect rect, string label, bool live)
    {
        GuiPaint.Panel(sink, look.Button, rect, live ? OverlayPaint.Calm : OverlayPaint.Calm.WithAlpha(0.4f), rect.Height * 0.5f);
        GuiPaint.Label(sink, label, rect, rect.Height * 0.42f, live ? GuiPaint.Ink : GuiPaint.Ink.WithAlpha(0.4f));
    }

    private void Layout(int width, int height)
    {
        var unit = Unit(width, height);
        var gap = 18f * unit;
        var left = (28f + 40f) * unit;
        // At 720 by 1280 the unit is 1, left is 68 and the gap 18, so a slot is (720 - 136 - 36) /
        // 3, about 182.7 wide and 324.7 high.
        var slotWidth = (width - 2f * left - gap * (Columns - 1)) / Columns;
        var slotHeight = slotWidth * 16f / 9f;
        var top = height - (28f + 34f + 80f) * unit;
        for (var slot = 0; slot < PerPage; slot++)
        {
            var (row, column) = Math.DivRem(slot, Columns);
            // Screen y grows upwards, so a slot's bottom edge is found by going down from top: row
            // 0 is the upper row.
            _slots[slot] = new ScreenRect(left + column * (slotWidth + gap), top - (row + 1) * slotHeight - row * gap, slotWidth, slotHeight);
        }

        var button = 96f * unit;
        var bottom = (28f + 40f) * unit;
        _earlier = new ScreenRect(left, bottom, button * 1.4f, button);
        _later = new ScreenRect(width - left - button * 1.4f, bottom, button * 1.4f, button);
        _back = new ScreenRect(width * 0.5f - 150f * unit, bottom, 300f * unit, button);
    }

    /// <summary>
    /// The smaller ratio wins, so margins and buttons fit both ways: 1080 by 1920 gives 1.5, 1440
    /// by 1280 gives 1.
    /// </summary>
    private static float Unit(int width, int height) => Math.Min(width / 720f, height / 1280f);

    private void Read(int first)
    {
        _first = Math.Max(0, first);
        // Decoding happens in the continuation, off the main thread; read.Result does not block
        // there, as the read has ended.
        Await(Album.Page(_first, PerPage).ContinueWith(read => (read.Result, read.Result.Cards.Select(Decode).ToArray()), TaskScheduler.Default), Show);
    }

    private void Show((AlbumPage Page, Sprite?[] Pictures) read)
    {
        (_page, _pictures) = read;
        Count = read.Page.Total;
        // Deleting the only look on the last page leaves it empty, so the page before is read:
        // with _first at 6 that is 0. At 0 an empty page stays, which ends the steps back.
        if (_page.Cards.Count == 0 && _first > 0)
        {
            Read(_first - PerPage);
        }
    }

    private void Delete(long id)
    {
        Await(Album.Delete(id), _ => Read(_first));
    }

    private void DeleteAll()
    {
        // Fetched before Task.Run, so the engine is not asked for the system from a pool thread.
        var album = Album;
        var deleting = Task.Run(async () =>
        {
            // page by page from the newest, until the album is empty or a fault stops it
            while ((await album.Page(0, 50).ConfigureAwait(false)).Cards is { Count: > 0 } cards)
            {
                foreach (var card in cards)
                {
                    // Anything but true ends the run; going on would meet the undeleted look on
                    // page 0 again and loop without end.
                    if (await album.Delete(card.Id).ConfigureAwait(false) != true)
                    {
                        return;
                    }
                }
            }
        });
        Await(deleting, () => Recount());
    }

    /// <summary>Runs <paramref name="then"/> on the main thread once <paramref name="work"/> is done; busy until then.</summary>
    private void Await<T>(Task<T> work, Action<T> then)
    {
        _waiting++;
        var posted = work.ContinueWith(done => _engine.MainThread.Post(() =>
        {
            // Lowered before Result is read, because a failed task throws there and would
            // otherwise leave the care busy.
            _waiting--;
            then(done.Result);
        }), TaskScheduler.Default);
        // Joined to the earlier work, so waiting covers overlapping jobs. A follow-up read begun
        // by the outcome is only in the Working fetched after that frame.
        Working = Task.WhenAll(Working, posted);
    }

    /// <summary>
    /// The continuation yields true however the work ended, so the follow-up runs after a failure
    /// as well.
    /// </summary>
    private void Await(Task work, Action then) => Await(work.ContinueWith(_ => true, TaskScheduler.Default), _ => then());

    private static Sprite? Decode(LookCard card)
    {
        try
        {
            var image = ImageResult.FromMemory(card.Thumbnail, ColorComponents.RedGreenBlueAlpha);
            var pixels = new PixelTexture($"Album/{card.Id}", image.Width, image.Height, image.Data);
            return Sprite.Create(pixels, new PixelRect(0, 0, image.Width, image.Height), new Vector2(0.5f), Sprite.DefaultPixelsPerUnit, "Album/Look");
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
        {
            // A thumbnail that cannot be decoded costs only its picture, not the page: its slot
            // stays a plain shade, yet the look can still be pressed and deleted.
            return null;
        }
    }
}
