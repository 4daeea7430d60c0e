using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Overlays;

namespace CritterCurls.Game.Tests.Overlays;

/// <summary>How the grown-ups' cards keep room for their texts, drawn through a sink whose font is narrower than the layout's estimate.</summary>
public class CardLayoutTests
{
    private const int Width = 720;
    private const int Height = 1280;

    private readonly OverlayLook _look = new OverlayFixture().Engine.GetSystem<OverlayLook>();

    /// <summary>A note of 60 letters: the estimate wraps it to two lines, the narrow font draws it on one; one of 130 takes two either way.</summary>
    [Theory]
    [InlineData(60, 1)]
    [InlineData(130, 2)]
    public void A_row_keeps_room_for_the_note_lines_it_is_drawn_on(int letters, int drawnLines)
    {
        var card = new ChoiceCard("Title", [new ChoiceRow("Label", new string('n', letters - 10) + " ten words", ["Off", "1", "2"])], "Done");
        card.Layout(Width, Height);
        var estimated = card.ButtonRect(0, 0);
        var sink = new TextSink(glyphWidth: 0.42f);

        card.Draw(sink, Width, Height, _look);

        Assert.Equal(drawnLines, sink.Texts.Count(t => t.Size < 25f));
        var line = 22f * 1.3f;
        Assert.Equal(estimated.Top + (2 - drawnLines) * line, card.ButtonRect(0, 0).Top, 2);
        // a press placed after drawing finds the button where it was drawn
        Assert.Equal((0, 1), card.At(new Vector3(card.ButtonRect(0, 1).Center, 0f)));
    }

    [Theory]
    [InlineData("Coupé")]
    [InlineData("Nicht erlauben")]
    public void A_label_in_a_narrow_pill_stays_clear_of_its_rounded_ends(string label)
    {
        var card = new ChoiceCard("Title", [new ChoiceRow("Music", "", [label, "1", "2", "3", "4"])], "Done");
        var sink = new TextSink(glyphWidth: 0.55f);

        card.Draw(sink, Width, Height, _look);

        var pill = card.ButtonRect(0, 0);
        var text = sink.Texts.Single(t => t.Text == label);
        var width = sink.MeasureText(label, text.Size).X;
        Assert.True(text.At.X >= pill.X + pill.Height * 0.3f && text.At.X + width <= pill.X + pill.Width - pill.Height * 0.3f,
            $"'{label}' spans {text.At.X:0}..{text.At.X + width:0} in a pill from {pill.X:0} to {pill.X + pill.Width:0}, {pill.Height:0} high");
    }

    [Fact]
    public void A_dialog_without_a_message_keeps_no_room_for_one_above_its_buttons()
    {
        var bare = new ModalDialog("Play on today?", "", new DialogButton("Not now", OverlayPaint.Sunny));
        var told = new ModalDialog("Play on today?", "Ask a grown-up.", new DialogButton("Not now", OverlayPaint.Sunny));
        bare.Layout(Width, Height);
        told.Layout(Width, Height);

        // the buttons stay put; above them, the bare card is shorter by more than the message's own line
        Assert.Equal(told.ButtonRect(0), bare.ButtonRect(0));
        Assert.True(told.Card.Height - bare.Card.Height > 31f * 1.3f + 20f, $"{told.Card.Height} and {bare.Card.Height}");
    }

    [Fact]
    public void A_dialog_is_as_tall_as_its_title_is_drawn()
    {
        // 24 letters: the estimate wraps the title to two lines, the narrow font draws it on one
        var dialog = new ModalDialog("Continuar jogando hoje??", "", new DialogButton("Agora não", OverlayPaint.Sunny));
        dialog.Layout(Width, Height);
        var (estimated, button) = (dialog.Card, dialog.ButtonRect(0));

        dialog.Draw(new TextSink(glyphWidth: 0.42f), Width, Height, _look);

        Assert.Equal(estimated.Height - 46f * 1.3f, dialog.Card.Height, 2);
        Assert.Equal(button, dialog.ButtonRect(0));
    }

    /// <summary>Keeps the texts drawn; measures every glyph as <c>glyphWidth</c> of the text's size.</summary>
    private sealed class TextSink(float glyphWidth) : IDrawSink
    {
        public List<(string Text, Vector2 At, float Size)> Texts { get; } = new();

        public void DrawQuad(ITexture texture, PixelRect source, in Matrix3x2 world, Color color)
        {
        }

        public void DrawScreenRect(Vector2 bottomLeft, Vector2 size, Color color)
        {
        }

        public void DrawScreenTexture(ITexture texture, PixelRect source, Vector2 bottomLeft, Vector2 size, Color color)
        {
        }

        public void DrawScreenText(string text, Vector2 topLeft, float size, Color color) => Texts.Add((text, topLeft, size));

        public Vector2 MeasureText(string text, float size) => new(text.Length * size * glyphWidth, size);
    }
}
