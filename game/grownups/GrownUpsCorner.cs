using System.Globalization;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Album;
using CritterCurls.Game.Photo;
using CritterCurls.Overlays;
using CritterCurls.Overlays.Texts;

namespace CritterCurls.Game.Grownups;

/// <summary>
/// The grown-ups' corner: one card over the dimmed screen, opened only through the parental gate, with the ads
/// answer, the music and sound levels, the daily play time, where the photos go and what the game is made of.
/// While it is open it takes the pointer, and play time is not counted.
/// </summary>
public sealed class GrownUpsCorner : ScreenOverlay
{
    private const int AdsRow = 0;
    private const int MusicRow = 1;
    private const int SoundsRow = 2;
    private const int PlayTimeRow = 3;
    private const int AlbumRow = 4;
    private const int PhotosRow = 5;
    private const int AboutRow = 6;

    private ChoiceCard? _card;
    private ModalDialog? _about;
    private AlbumCare? _care;
    private int? _countShown;

    public bool IsOpen => _card is not null;

    /// <summary>The ads plugin's answer, where the host has one.</summary>
    public IAdsAnswer? Ads { get; set; }

    /// <summary>The card as it stands, for those who press its buttons (tests and the monkey).</summary>
    public ChoiceCard? Card => _card;

    /// <summary>Where a button of the card lies now (the closing one as row <see cref="ChoiceCard.Rows"/>.Count), or null while it is closed.</summary>
    public ScreenRect? ButtonRect(int row, int choice)
    {
        _card?.Layout(Engine.Screen.Width, Engine.Screen.Height);
        return _card?.ButtonRect(row, choice);
    }

    /// <summary>The album's care: its count, its page of thumbnails and its confirmations.</summary>
    public AlbumCare Care => _care ??= new AlbumCare(Engine);

    /// <summary>The about box over the card, while it shows.</summary>
    public ModalDialog? About => _about;

    public override int SortingOrder => 2900;

    public override bool IsVisible => IsOpen;

    /// <summary>Asks the parental gate and opens the corner for the grown-up who passes it.</summary>
    public void AskToOpen() => Engine.GetSystem<ParentalGate>().Ask(GrownUpTexts.PurposeCorner, Open);

    public void Open()
    {
        Engine.GetSystem<GrownUps>().Counting = false;
        Care.Recount();
        Rebuild();
    }

    public void Close()
    {
        _card = null;
        _about = null;
        _care = null;
        Engine.GetSystem<GrownUps>().Counting = true;
    }

    public override bool ClaimPointer(PointerInput raw, GameEngine engine)
    {
        // the gate asked from here stands over this and answers first
        if (_card is null || Engine.GetSystem<ParentalGate>().IsOpen)
        {
            return false;
        }

        if (raw.Pressed)
        {
            Press(raw);
        }

        return true;
    }

    public override void Draw(IDrawSink sink)
    {
        var look = Engine.GetSystem<OverlayLook>();
        _card?.Draw(sink, Engine.Screen.Width, Engine.Screen.Height, look);
        _care?.Draw(sink, Engine.Screen.Width, Engine.Screen.Height, look);
        _about?.Draw(sink, Engine.Screen.Width, Engine.Screen.Height, look);
    }

    protected override void LateFrame()
    {
        // the album's count comes from its own thread
        if (_card is not null && _care?.Count != _countShown)
        {
            Rebuild();
        }
    }

    private void Press(PointerInput raw)
    {
        if (_about is not null)
        {
            _about.Layout(Engine.Screen.Width, Engine.Screen.Height);
            if (_about.ButtonAt(raw.Position) >= 0)
            {
                Click();
                _about = null;
            }

            return;
        }

        if (Care.Press(raw.Position, Engine.Screen.Width, Engine.Screen.Height))
        {
            return;
        }

        _card!.Layout(Engine.Screen.Width, Engine.Screen.Height);
        if (_card.At(raw.Position) is not { } hit)
        {
            return;
        }

        Click();
        if (hit.Row == _card.Rows.Count)
        {
            Close();
            return;
        }

        Choose(hit.Row, hit.Choice);
        if (_card is not null)
        {
            Rebuild();
        }
    }

    private void Choose(int row, int choice)
    {
        var grownUps = Engine.GetSystem<GrownUps>();
        switch (row)
        {
            case AdsRow:
                Ads?.Answer(choice == 0);
                break;
            case MusicRow:
                grownUps.Change(s => s with { MusicLevel = choice });
                break;
            case SoundsRow:
                grownUps.Change(s => s with { SoundLevel = choice });
                break;
            case PlayTimeRow:
                grownUps.Change(s => s with { DailyMinutes = GrownUpSettings.DailyLimits[choice] });
                break;
            case AlbumRow when choice == 0:
                Care.Pick();
                break;
            case AlbumRow:
                Care.AskDeleteAll();
                break;
            case PhotosRow when Engine.GetSystem<PhotoAlbum>().Folder is { } folder:
                Engine.App.OpenFolder(folder);
                break;
            case AboutRow:
                _about = new ModalDialog("Critter Curls", AboutText.Body(), new DialogButton(GrownUpTexts.OK, OverlayPaint.Sunny));
                break;
        }
    }

    private void Click() => Engine.GetSystem<OverlayLook>().PlayClick();

    private void Rebuild()
    {
        var settings = Engine.GetSystem<GrownUps>().Settings;
        string[] levels = [GrownUpTexts.Off, "1", "2", "3", "4"];
        var minutes = GrownUpSettings.DailyLimits.Select(m => m == 0 ? GrownUpTexts.NoDailyLimit : m.ToString(CultureInfo.InvariantCulture)).ToArray();
        var photos = Engine.GetSystem<PhotoAlbum>().Folder;
        _countShown = Care.Count;
        var album = Engine.GetSystem<LookAlbum>().File is null
            ? new ChoiceRow(GrownUpTexts.Album, GrownUpTexts.AlbumNone, [])
            : new ChoiceRow(GrownUpTexts.Album, _countShown is { } count ? Format(GrownUpTexts.AlbumCount, count) : "...", [GrownUpTexts.DeleteOne, GrownUpTexts.DeleteAll]);
        ChoiceRow[] rows =
        [
            new(GrownUpTexts.Ads, AdsNote(), [GrownUpTexts.Allow, GrownUpTexts.DontAllow], Ads?.Allowed switch { true => 0, false => 1, null => -1 }),
            new(GrownUpTexts.Music, "", levels, settings.MusicLevel),
            new(GrownUpTexts.Sounds, "", levels, settings.SoundLevel),
            new(GrownUpTexts.DailyPlayTime, PlayTimeNote(settings), minutes, GrownUpSettings.DailyLimits.ToList().IndexOf(settings.DailyMinutes)),
            album,
            photos is null ? new(GrownUpTexts.Photos, GrownUpTexts.NoPhotos, []) : new(GrownUpTexts.Photos, photos, [GrownUpTexts.OpenFolder], NoteIsPath: true),
            new(GrownUpTexts.About, "", [Format(GrownUpTexts.VersionAndLicences, AboutText.Version)]),
        ];
        _card = new ChoiceCard(GrownUpTexts.CornerTitle, rows, GrownUpTexts.Done);
    }

    private string AdsNote() => Ads switch
    {
        null => GrownUpTexts.AdsNone,
        { TakesEffectAtOnce: true } => GrownUpTexts.AdsAtOnce,
        _ => GrownUpTexts.AdsNextStart,
    };

    private static string PlayTimeNote(GrownUpSettings settings)
    {
        var played = (int)(settings.PlayedSeconds / 60);
        return settings.DailyMinutes == 0
            ? GrownUpTexts.PlayTimeOff
            : settings.NoLimitToday
                ? Format(GrownUpTexts.PlayTimeNoLimit, played)
                : Format(GrownUpTexts.PlayTimeUsed, played, settings.DailyMinutes + (int)(settings.ExtraSeconds / 60));
    }

    private static string Format(string text, params object[] values) => string.Format(GrownUpTexts.Culture, text, values);
}
