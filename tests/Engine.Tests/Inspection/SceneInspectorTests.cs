/*
 * Serializes a small composed scene with SceneInspector and checks the resulting JSON for object
 * paths, component fields and static slots. Compose builds the same scene for each test, Inspect
 * turns its engine into a parsed JSON root, and the tests read single properties from that.
 * Fixture plays the part of a game component with fields of many kinds, while SpriteRenderer
 * stands for the engine's own components. Fixture's static slots are shared by the whole process,
 * so what one test writes there stays until something overwrites it.
 */
using System.Numerics;
using System.Text.Json;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Inspection;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which matters
/// because some tests here write static fields.
/// </summary>
[Collection(StaticSlotsCollection.Name)]
public sealed class SceneInspectorTests
{
    public enum Mood
    {
        Calm,
        Happy,
    }

    [Fact]
    public void ObjectsAreListedDepthFirstWithTheirPlaceAndState()
    {
        // Compose also makes and destroys a root object named Gone, so the exact list of paths
        // below proves that destroyed objects are left out while the inactive Mirror stays in.
        var (harness, _) = Compose();

        var objects = Inspect(harness).GetProperty("objects").EnumerateArray().ToList();

        Assert.Equal(new[] { "Salon", "Salon/Chair", "Salon/Chair/Cushion", "Salon/Mirror" }, objects.Select(o => o.GetProperty("path").GetString()));
        var chair = objects[1];
        // These values have exact binary forms, so floats read back as doubles can be compared
        // without a tolerance.
        Assert.Equal(new[] { 0.5, -0.25, 2 }, Numbers(chair.GetProperty("position")));
        Assert.Equal(new[] { -1.0, 1, 1 }, Numbers(chair.GetProperty("scale")));
        Assert.Equal(90, chair.GetProperty("rotation").GetDouble());
        var mirror = objects[3];
        Assert.False(mirror.GetProperty("active").GetBoolean());
        Assert.Equal("Glass", mirror.GetProperty("tag").GetString());
    }

    [Fact]
    public void ComponentFieldsOfGameTypesAreShownByKind()
    {
        var (harness, _) = Compose();

        var chair = Inspect(harness).GetProperty("objects")[1];
        var component = chair.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == nameof(Fixture));
        var fields = component.GetProperty("fields");

        Assert.Equal(1.25, fields.GetProperty("m_speed").GetDouble());
        // m_count is private, so this shows that fields are listed whatever their access.
        Assert.Equal(3, fields.GetProperty("m_count").GetInt32());
        Assert.Equal("Happy", fields.GetProperty("e_mood").GetString());
        Assert.Equal("hello", fields.GetProperty("m_text").GetString());
        Assert.Equal("Salon/Mirror", fields.GetProperty("mt_mirror").GetString());
        // The field still holds a reference to a component, but its object was destroyed, and that
        // must read as null.
        Assert.Equal(JsonValueKind.Null, fields.GetProperty("mc_gone").ValueKind);
        // An empty entry keeps its place in the list as null instead of being dropped.
        Assert.Equal(new[] { "Salon/Chair/Cushion", null }, fields.GetProperty("mg_list").EnumerateArray().Select(e => e.GetString()));
        // Record is neither a component nor a scene object, so it is written out as a nested
        // object with its own fields.
        Assert.Equal("Salon/Chair/Cushion", fields.GetProperty("m_record").GetProperty("mh_target").GetString());
        Assert.Equal(new[] { 1.0, 1, 0, 0 }, Numbers(fields.GetProperty("ac_curve")[1]));
        // Level is an auto-property and must appear under its own name, not that of its backing
        // field.
        Assert.Equal(7, fields.GetProperty("Level").GetInt32());
        // A delegate field is left out altogether. It is null here, so a null property would be
        // the sign that it had been treated like other references.
        Assert.False(fields.TryGetProperty("m_onDone", out _));
    }

    [Fact]
    public void EngineComponentsShowOnlyTheirPublicSettings()
    {
        var (harness, _) = Compose();

        var cushion = Inspect(harness).GetProperty("objects")[2];
        var renderer = cushion.GetProperty("components")[0];

        Assert.Equal(nameof(SpriteRenderer), renderer.GetProperty("type").GetString());
        var fields = renderer.GetProperty("fields");
        // The names are compared as a complete, ordered list, so a public setting added to
        // SpriteRenderer or moved within it makes this test fail.
        Assert.Equal(new[] { "Sprite", "Color", "SortingOrder" }, fields.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Salon/Cushion", fields.GetProperty("Sprite").GetString());
    }

    [Fact]
    public void SingletonSlotsShowTheirHolderOrNullOnceItsObjectIsGone()
    {
        var (harness, fixture) = Compose();
        Fixture.mc_this = fixture;
        Fixture.mc_other = harness.Engine.CreateObject("Temporary").AddComponent<Fixture>();
        // No step runs between the destruction and the inspection, so the slot has to read as null
        // at once, although the static field still holds the component.
        harness.Engine.Destroy(Fixture.mc_other.SceneObject);

        var slots = Inspect(harness).GetProperty("singletons");

        // Fixture is a nested class, so its FullName joins the outer and inner names with a plus
        // sign; the key is that name, a dot and the field.
        var prefix = typeof(Fixture).FullName + ".";
        Assert.Equal("Salon/Chair", slots.GetProperty(prefix + "mc_this").GetString());
        Assert.Equal(JsonValueKind.Null, slots.GetProperty(prefix + "mc_other").ValueKind);
    }

    [Fact]
    public void AComponentMadeButNeverAttachedShowsItsFields()
    {
        var (harness, _) = Compose();
        // Built with new instead of AddComponent, this one sits on no object and has no path to
        // show, so the slot holds its fields instead.
        Fixture.mc_this = new Fixture { m_text = "settings", m_speed = 2f };

        var slot = Inspect(harness).GetProperty("singletons").GetProperty(typeof(Fixture).FullName + ".mc_this");

        Assert.Equal(("settings", 2.0), (slot.GetProperty("m_text").GetString(), slot.GetProperty("m_speed").GetDouble()));
    }

    [Fact]
    public void TheSameSceneGivesTheSameBytes()
    {
        var inspector = new SceneInspector([typeof(Fixture).Assembly]);

        // The two scenes come from separate engines, so equal output means that nothing particular
        // to one run, such as an identity or a time, gets into it.
        var first = inspector.Serialize(Compose().Harness.Engine);
        var second = inspector.Serialize(Compose().Harness.Engine);

        Assert.Equal(first, second);
    }

    /// <summary>
    /// The inspector is handed the assembly that holds Fixture, the game type whose fields and
    /// static slots the tests look up.
    /// </summary>
    private static JsonElement Inspect(EngineHarness harness) =>
        JsonDocument.Parse(new SceneInspector([typeof(Fixture).Assembly]).Serialize(harness.Engine)).RootElement;

    private static double[] Numbers(JsonElement array) => array.EnumerateArray().Select(e => e.GetDouble()).ToArray();

    /// <summary>
    /// Builds Salon with the children Chair and Mirror, and Cushion under Chair, then fills a
    /// Fixture on Chair. The tests index objects by position (Chair 1, Cushion 2, Mirror 3), so
    /// adding or reordering objects here breaks them.
    /// </summary>
    private static (EngineHarness Harness, Fixture Fixture) Compose()
    {
        var harness = new EngineHarness();
        var engine = harness.Engine;
        var salon = engine.CreateObject("Salon");
        var chair = engine.CreateObject("Chair", salon.Transform);
        chair.Transform.LocalPosition = new Vector3(0.5f, -0.25f, 2f);
        chair.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        chair.Transform.LocalAngle = 90f;
        var cushion = engine.CreateObject("Cushion", chair.Transform);
        var texture = new PixelTexture("cushion", 1, 1, new byte[4]);
        cushion.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture, new PixelRect(0, 0, 1, 1), Vector2.Zero, name: "Salon/Cushion");
        var mirror = engine.CreateObject("Mirror", salon.Transform);
        mirror.Tag = "Glass";
        mirror.SetActive(false);
        // The component is kept after its object is destroyed so that mc_gone can point at it
        // below.
        var gone = engine.CreateObject("Gone").AddComponent<Fixture>();
        engine.Destroy(gone.SceneObject);

        var fixture = chair.AddComponent<Fixture>();
        fixture.m_speed = 1.25f;
        fixture.SetCount(3);
        fixture.e_mood = Mood.Happy;
        fixture.m_text = "hello";
        fixture.mt_mirror = mirror.Transform;
        fixture.mc_gone = gone;
        fixture.mg_list = [cushion, null];
        fixture.m_record = new Record { mh_target = cushion };
        fixture.Level = 7;
        harness.Step();
        return (harness, fixture);
    }

    public sealed class Record
    {
        public SceneObject? mh_target;
    }

    /// <summary>
    /// Field names are looked up as JSON keys in the tests, so renaming one here means renaming it
    /// there too.
    /// </summary>
    public sealed class Fixture : Component
    {
        public static Fixture? mc_this;
        public static Fixture? mc_other;

        public float m_speed;
        public Mood e_mood;
        public string m_text = "";
        public Transform? mt_mirror;
        public Fixture? mc_gone;
        public List<SceneObject?> mg_list = new();
        public Record? m_record;
        public Curve ac_curve = Curve.Ease(0f, 1f);
        public Action? m_onDone;
        private int m_count;

        public int Level { get; set; }

        public void SetCount(int count) => m_count = count;
    }
}
