using System.Numerics;
using System.Reflection;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Tools;
using CritterCurls.Scenes;

namespace CritterCurls.Game.Tests;

/// <summary>
/// A headless engine on the committed resources with the game's shared controllers in their slots (the hair
/// sprite tables loaded by the game itself), and helpers to build small scenes.
/// </summary>
internal sealed class GameFixture
{
    private static readonly FieldInfo[] Slots = SceneCatalog.GameAssemblies
        .SelectMany(static a => a.GetTypes())
        .Where(static t => !t.ContainsGenericParameters)
        .SelectMany(static t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(static f => !f.IsLiteral && !f.IsInitOnly && typeof(Component).IsAssignableFrom(f.FieldType))
        .ToArray();

    public GameFixture()
    {
        ClearSlots();
        Harness = new EngineHarness(ResourceLocator.Find(new MemoryLog()));
        SpriteLoader.Install(Engine, new HeadlessTextureFactory());
        var shared = Engine.CreateObject("Shared");
        Variable = shared.AddComponent<C_Variable>();
        Variable.mc_hairColor = Enumerable.Range(0, 8).Select(i => new Color(i / 8f, 0.5f, 1f - i / 8f)).ToArray();
        Variable.f_Init();
        Sprites = shared.AddComponent<C_Sprite>();
        Sprites.f_Init();
    }

    public EngineHarness Harness { get; }

    public GameEngine Engine => Harness.Engine;

    public C_Variable Variable { get; }

    public C_Sprite Sprites { get; }

    /// <summary>A lock under its own pivot, showing the hair sprite of the given look, activated with the given markers.</summary>
    public C_Hair Lock(int plaice, int color, int variant, float length = 1f, Vector3? at = null, float forward = -0.5f, float centre = 0f)
    {
        var pivot = Engine.CreateObject("Pivot");
        pivot.Transform.LocalPosition = at ?? Vector3.Zero;
        pivot.Transform.LocalScale = new Vector3(1f, length, 1f);
        var hair = Engine.CreateObject("Lock", pivot.Transform);
        hair.Tag = "Hair";
        hair.AddComponent<SpriteRenderer>().Sprite = Hair(plaice, color, variant);
        var component = hair.AddComponent<C_Hair>();
        component.f_Activ(forward, centre);
        return component;
    }

    /// <summary>A parked pool of foam bubbles under its controller, initialised and in its slot.</summary>
    public C_BubleController Pool(int size, float bubbleRadius = 0.05f)
    {
        var controller = Engine.CreateObject("Foam").AddComponent<C_BubleController>();
        controller.Transform.LocalPosition = new Vector3(0f, -3f, -1f);
        var bubbles = Enumerable.Range(0, size).Select(i =>
        {
            var bubble = Engine.CreateObject($"Buble_{i}", controller.Transform);
            bubble.Tag = "Buble";
            bubble.AddComponent<CircleCollider2D>().Radius = bubbleRadius;
            bubble.AddComponent<C_Buble>();
            return bubble.AddComponent<SpriteRenderer>();
        }).ToArray();
        controller.mt_bubleTransform = bubbles.Select(b => b.Transform).ToArray();
        controller.ms_bubleSpriteRenderer = bubbles;
        controller.ms_bubleSprite = new[] { Hair(0, 0, 0), Hair(1, 0, 0), Hair(2, 0, 0) };
        controller.f_Init();
        return controller;
    }

    public static Sprite Hair(int plaice, int color, int variant)
    {
        var path = C_Sprite.HairPath(plaice, color, variant);
        return new Sprite(path, new FakeTexture(), new PixelRect(0, 0, 40, 160), new Vector2(0.5f, 0f));
    }

    /// <summary>Empties every static component slot the game's assemblies declare, as a new process starts.</summary>
    public static void ClearSlots()
    {
        foreach (var slot in Slots)
        {
            slot.SetValue(null, null);
        }
    }

    private sealed class FakeTexture : ITexture
    {
        public int Width => 40;

        public int Height => 160;
    }
}
