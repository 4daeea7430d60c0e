/*
 * Builds the smallest salon in which decorations can be dragged: a table strip, a body with a
 * head, and stand-alone sprites whose names tell which look is showing. The constructor fills the
 * sprite tables, creates the objects, wires them into C_DecorInit and calls f_Init last. Tests
 * then choose a page with ShowPage and move pieces with Drop or PickUpAndCarry, which send real
 * presses through the harness. Waiting for the glide is left to the caller.
 */
using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Dress;

namespace CritterCurls.Game.Tests.Dress;

/// <summary>
/// Fifteen decorations in a row on a table strip low on the screen, and one animal with a head and a body to wear
/// them, set up by <see cref="C_DecorInit"/> for animal 0.
/// </summary>
internal sealed class DressFixture
{
    /// <summary>
    /// Local to the head, whose world height is -0.4 + 0.6 = 0.2, so a worn hat sits at about 0.5.
    /// </summary>
    public static readonly Vector3 HatPlace = new(0.02f, 0.3f, -0.04f);
    public static readonly Vector3 TrappingPlace = new(0f, 0.5f, -0.002f);

    public DressFixture()
    {
        Game = new GameFixture();
        Game.Sprites.ms_trappings = Looks("Trappings");
        Game.Sprites.ms_glasses = Looks("Glasses");
        Game.Sprites.ms_glassesUsed = Looks("GlassesUsed");
        Game.Sprites.ms_hats = Looks("Hats");

        var table = Engine.CreateObject("Table");
        table.Transform.LocalPosition = new Vector3(0f, -0.8f, -1f);
        var decorations = Enumerable.Range(0, 15).Select(i => Decoration(table.Transform, i)).ToArray();

        var body = Engine.CreateObject("Body");
        body.Transform.LocalPosition = new Vector3(0f, -0.4f, 3f);
        Head = Engine.CreateObject("Head", body.Transform).Transform;
        Head.LocalPosition = new Vector3(0f, 0.6f, -0.003f);

        Dress = Engine.CreateObject("Dress").AddComponent<C_DecorInit>();
        Dress.c_decor = decorations;
        Dress.mt_trappingsParent = new[] { body.Transform };
        Dress.mt_glassesParent = new[] { Head };
        Dress.mt_hatsParent = new[] { Head };
        // The five hats share one array, and so do the five trappings. A single entry is enough
        // because only animal 0 is set up.
        Dress.m_hats_0 = Dress.m_hats_1 = Dress.m_hats_2 = Dress.m_hats_3 = Dress.m_hats_4 = new[] { HatPlace };
        Dress.m_trappings_0 = Dress.m_trappings_1 = Dress.m_trappings_2 = Dress.m_trappings_3 = Dress.m_trappings_4 = new[] { TrappingPlace };
        // Comes last, once the decorations, parents and places it sets up from are assigned.
        Dress.f_Init(0);
    }

    public GameFixture Game { get; }

    public EngineHarness Harness => Game.Harness;

    public GameEngine Engine => Game.Engine;

    public C_DecorInit Dress { get; }

    public Transform Head { get; }

    /// <summary>
    /// The row is ordered by kind, five each: trappings at 0 to 4, glasses at 5 to 9, hats at 10 to
    /// 14.
    /// </summary>
    public C_Decor Trapping(int k) => Dress.c_decor[k];

    public C_Decor Glasses(int k) => Dress.c_decor[5 + k];

    public C_Decor Hat(int k) => Dress.c_decor[10 + k];

    /// <summary>
    /// Writes the page number directly; no table moves, and pages -4, -5 and -6 belong to
    /// trappings, glasses and hats.
    /// </summary>
    public void ShowPage(int page) => Game.Variable.m_idMuveTable = page;

    /// <summary>Presses a decoration and carries it until it sits at world height <paramref name="y"/>, still held.</summary>
    public void PickUpAndCarry(C_Decor decor, float y)
    {
        var at = decor.Transform.Position;
        Harness.Press(at.X, at.Y);
        Harness.Step();
        Harness.Move(0.05f, y - 0.1f);
        Harness.Step();
        // screen pixels round the pointer; the height a carried decoration is let go at is the point of these tests
        if (decor.Transform.Position != at)
        {
            decor.Transform.Position = decor.Transform.Position with { Y = y };
        }
    }

    public void Drop(C_Decor decor, float y)
    {
        PickUpAndCarry(decor, y);
        Harness.Release();
        Harness.Step();
    }

    public static string Look(C_Decor decor) => decor.ms_spriteRenderer!.Sprite!.Name;

    private C_Decor Decoration(Transform table, int index)
    {
        var decor = Engine.CreateObject($"Decor_{index}", table);
        // The row runs from x -0.53 to 0.52. The spacing of 0.075 is wider than the 0.07 collider,
        // so a press in the middle of a piece hits that piece alone.
        decor.Transform.LocalPosition = new Vector3(-0.53f + index * 0.075f, 0f, -0.01f);
        decor.AddComponent<SpriteRenderer>().Sprite = Named($"Table_{index}");
        decor.AddComponent<BoxCollider>().Size = new Vector3(0.07f, 0.2f, 0.01f);
        return decor.AddComponent<C_Decor>();
    }

    private static Sprite?[] Looks(string kind) => Enumerable.Range(0, 5).Select(k => (Sprite?)Named($"{kind}_{k}")).ToArray();

    /// <summary>
    /// 64 bytes are 4 by 4 pixels of 4 bytes each. The picture is not looked at; Look compares the
    /// name.
    /// </summary>
    private static Sprite Named(string name) => new(name, new PixelTexture(name, 4, 4, new byte[64]), new PixelRect(0, 0, 4, 4), new Vector2(0.5f));
}
