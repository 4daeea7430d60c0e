using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Album;
using CritterCurls.Game.Core;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// The album's open book over the menu: six places for looks, one column of three on each page, the menu's arrows
/// below it and Home where the menu's quit button stands.
/// </summary>
internal static class AlbumLayout
{
    private const float BookY = 0.02f;
    private const float BookScale = 0.95f;
    private static readonly float[] Columns = { -0.25f, 0.25f };
    private static readonly float[] Rows = { 0.4f, 0f, -0.4f };
    // a thumbnail of 270 x 346 pixels fills a little over half a page's width, with cream around it
    private const float CardScale = 0.6f;
    private static readonly Vector2 CardSize = new(0.27f, 0.34f);
    private const float ArrowRow = -0.82f;
    private const float ArrowX = 0.32f;

    public static void Build(SceneKit kit)
    {
        var root = kit.Object("Album", null, 0f, 0f, Depth.AlbumBook);
        var book = root.AddComponent<C_AlbumBook>();
        var pages = kit.Picture("Book", root.Transform, "Album/Book", 0f, BookY, 0f, BookScale).SceneObject;
        book.mg_book = pages;
        book.c_cards = Enumerable.Range(0, C_AlbumBook.PerPage).Select(slot => Card(kit, pages.Transform, slot)).ToArray();
        book.mg_arrowNext = Arrow(kit, root.Transform, "Next", 1);
        book.mg_arrowBack = Arrow(kit, root.Transform, "Back", -1);
        // Home stands where the menu's quit button does, under an anchor at the screen's left edge
        var edge = kit.Object("LeftEdge", root.Transform, 0f, 0f, -0.1f).AddComponent<C_BorderAuto>();
        edge.me_position = 3;
        book.c_edge = edge;
        var home = kit.Pressable("Home", edge.Transform, "UI/Buttons/Home", 0.13f, 0.86f, 0f, 0.8f);
        home.AddComponent<C_AlbumPress>().m_direction = 0;
        book.mg_home = home;
    }

    private static C_AlbumCard Card(SceneKit kit, Transform pages, int slot)
    {
        // newest first, down the left page and then the right one
        var at = new Vector2(Columns[slot / 3], Rows[slot % 3]) / BookScale;
        var place = kit.Object($"Look_{slot}", pages, at.X, at.Y, -0.01f);
        var box = place.AddComponent<BoxCollider>();
        box.Size = new Vector3(CardSize / BookScale, 0.01f);
        var card = place.AddComponent<C_AlbumCard>();
        card.ms_picture = kit.Object("Picture", place.Transform, scale: CardScale / BookScale).AddComponent<SpriteRenderer>();
        return card;
    }

    private static SceneObject Arrow(SceneKit kit, Transform parent, string name, int direction)
    {
        var button = kit.Pressable(name, parent, "Menu/Arrow/Button", direction * ArrowX, ArrowRow, -0.1f, 0.75f);
        var inner = kit.Picture("Inner", button.Transform, "Menu/Arrow/Inner", 0f, 0f, -0.01f, 0.75f);
        inner.Transform.LocalScale = new Vector3(direction * 0.75f, 0.75f, 1f);
        button.AddComponent<C_AlbumPress>().m_direction = direction;
        return button;
    }
}
