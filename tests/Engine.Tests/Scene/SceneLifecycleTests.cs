
/*
 * Checks the life of scene objects and components: when Start, Update and OnDestroyed run, what a
 * scene load destroys or keeps, what a search by type finds, and what a copy shares with its
 * source. Small private components record their calls or hold values, and harness.Step moves the
 * engine on by a frame. Start runs once, in the first frame in which the component is active and
 * enabled, and before its first Update. Holder keeps a static slot that outlives scenes, so the
 * test using it clears it first.
 */
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Scene;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which protects the static Holder.Slot
/// from others in the same collection.
/// </summary>
[Collection(StaticSlotsCollection.Name)]
public class SceneLifecycleTests
{
    private sealed class Holder : Component
    {
        public static Holder? Slot;
        public int Value;

        protected internal override void Start()
        {
            // The first holder to start takes the slot and later ones leave it alone. IsEmptySlot
            // also counts a destroyed holder as empty, which a plain null check would miss.
            if (Slot.IsEmptySlot())
            {
                Slot = this;
            }
        }
    }

    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public Recorder? Sibling;

        protected internal override void Start()
        {
            // GetComponent returns the first Recorder on the object, so the first one records null
            // and the second records the first. This shows that both were attached before either
            // started.
            Sibling = SceneObject.GetComponent<Recorder>() == this ? null : SceneObject.GetComponent<Recorder>();
            Calls.Add("start");
        }

        protected internal override void Update() => Calls.Add("update");

        protected internal override void OnDestroyed() => Calls.Add("destroyed");
    }

    private sealed class Marker : Component
    {
        public int Id;
    }

    [Fact]
    public void AKeptAliveObjectSurvivesASceneLoadAndADestroyedHoldersSlotReadsEmpty()
    {
        var harness = new EngineHarness();
        var engine = harness.Engine;
        // The slot is static and could still hold a component from an earlier engine.
        Holder.Slot = null;
        var loads = 0;
        engine.Scenes.Register(1, "Game", e =>
        {
            loads++;
            e.CreateObject("Entry").AddComponent<Holder>();
        });
        engine.LoadSceneNow(1);
        // Start runs in this frame and puts the entry's Holder into the slot, which is read right
        // after.
        harness.Step();
        var first = Holder.Slot!;
        // Marks this instance, so the value can be recognised after the reload.
        first.Value = -1;
        engine.KeepAlive(first.SceneObject);
        var transient = engine.CreateObject("Transient").AddComponent<Holder>();

        // LoadScene only asks for the load; the transient object stays alive until the next frame
        // carries it out, whereas LoadSceneNow above loads at once.
        engine.LoadScene(1);
        Assert.False(transient.IsDestroyed);
        harness.Step();

        Assert.Equal(2, loads);
        Assert.True(transient.IsDestroyed);
        Assert.Same(first, Holder.Slot);
        Assert.Equal(-1, Holder.Slot!.Value);
        // The kept object and the one built by the second load both stand at the root, so keeping
        // an object does not stop the scene from making its own.
        Assert.Equal(2, engine.Roots.Count(r => r.Name == "Entry"));

        // The slot now refers to a destroyed component: the reference is not null, yet it must
        // read as empty.
        Holder.Slot = transient;
        Assert.True(Holder.Slot.IsEmptySlot());
    }

    [Fact]
    public void FindByTypeSkipsInactiveObjectsAndDisabledComponents()
    {
        var engine = new EngineHarness().Engine;
        var hidden = engine.CreateObject("Hidden");
        hidden.AddComponent<Marker>().Id = 1;
        hidden.SetActive(false);
        var parent = engine.CreateObject("Parent");
        parent.SetActive(false);
        engine.CreateObject("UnderInactive", parent.Transform).AddComponent<Marker>().Id = 2;
        var disabled = engine.CreateObject("Disabled").AddComponent<Marker>();
        disabled.Id = 3;
        disabled.Enabled = false;
        // Created last, so the search has to pass over a hidden object, a child of an inactive
        // parent and a disabled component before it gets here.
        engine.CreateObject("Visible").AddComponent<Marker>().Id = 4;

        Assert.Equal(4, engine.FindObjectOfType<Marker>()!.Id);

        parent.SetActive(true);
        // With the parent active again, the child with Id 2 is found ahead of the later Id 4,
        // while Id 1 stays hidden.
        Assert.Equal(2, engine.FindObjectOfType<Marker>()!.Id);
    }

    [Fact]
    public void FirstRunComesBeforeTheFirstUpdateWithSiblingsInPlace()
    {
        var harness = new EngineHarness();
        var host = harness.Engine.CreateObject("Host");
        var a = host.AddComponent<Recorder>();
        var b = host.AddComponent<Recorder>();

        // The first frame gives both recorders start and update, the second only update.
        harness.Step(2);
        harness.Engine.Destroy(host);
        harness.Step();

        Assert.Equal(new[] { "start", "update", "update", "destroyed" }, a.Calls);
        Assert.Equal(new[] { "start", "update", "update", "destroyed" }, b.Calls);
        Assert.Same(a, b.Sibling);
    }

    [Fact]
    public void AComponentOnAHiddenObjectOrDisabledStartsInTheFrameItIsShownOrEnabled()
    {
        var harness = new EngineHarness();
        var parent = harness.Engine.CreateObject("Parent");
        parent.SetActive(false);
        var hidden = harness.Engine.CreateObject("Hidden", parent.Transform).AddComponent<Recorder>();
        var disabled = harness.Engine.CreateObject("Disabled").AddComponent<Recorder>();
        disabled.Enabled = false;
        // Three frames pass without even a Start, so waiting components are not started early.
        harness.Step(3);
        Assert.Empty(hidden.Calls.Concat(disabled.Calls));

        // Shown one frame before the other is enabled, so the hidden recorder ends with two
        // updates and the disabled one with a single update.
        parent.SetActive(true);
        harness.Step();
        disabled.Enabled = true;
        harness.Step();

        Assert.Equal(new[] { "start", "update", "update" }, hidden.Calls);
        Assert.Equal(new[] { "start", "update" }, disabled.Calls);
    }

    [Fact]
    public void ASceneLoadedAtTheEndOfAFrameHasRunItsFirstRunsWhenTheFrameIsDrawn()
    {
        var harness = new EngineHarness();
        Recorder? loaded = null;
        harness.Engine.Scenes.Register(1, "Game", e => loaded = e.CreateObject("Entry").AddComponent<Recorder>());

        harness.Engine.LoadScene(1);
        harness.Step();
        // The load happens at the end of the frame, after its updates. The new component has
        // therefore started but not updated, and its first update comes a frame later.
        Assert.Equal(new[] { "start" }, loaded!.Calls);

        harness.Step();
        Assert.Equal(new[] { "start", "update" }, loaded.Calls);
    }

    [Fact]
    public void AnInactiveComponentStartsWhenItsObjectIsActivated()
    {
        var harness = new EngineHarness();
        var host = harness.Engine.CreateObject("Host");
        host.SetActive(false);
        // Added when the object is already inactive, so adding a component must not start it
        // either.
        var recorder = host.AddComponent<Recorder>();

        harness.Step(3);
        Assert.Empty(recorder.Calls);

        host.SetActive(true);
        harness.Step();
        Assert.Equal(new[] { "start", "update" }, recorder.Calls);
    }

    [Fact]
    public void ACopyPointsAtItsOwnPartsAndSharesNoLists()
    {
        var engine = new EngineHarness().Engine;
        var original = engine.CreateObject("Bubble");
        var child = engine.CreateObject("Shine", original.Transform);
        // Switched off so that the copy can be checked for keeping a child's own active state.
        child.SetActive(false);
        var pool = original.AddComponent<Pool>();
        pool.Self = original.Transform;
        pool.Part = child;
        // Lies outside the copied tree, so the copy must go on pointing at this same object.
        pool.Outside = engine.CreateObject("Table");
        pool.Items.Add(1);
        pool.Ease = Curve.Ease(0f, 1f);

        var copy = engine.Instantiate(original);
        var copied = copy.GetComponent<Pool>()!;

        Assert.NotSame(pool, copied);
        // References into the copied tree must lead to the matching parts of the copy, for the
        // root's transform here and the child object below.
        Assert.Same(copy.Transform, copied.Self);
        Assert.Same(copy.Transform.Find("Shine")!.SceneObject, copied.Part);
        Assert.False(copied.Part!.ActiveSelf);
        Assert.Same(pool.Outside, copied.Outside);
        // Changes the copy's list only; the original still holding a single item proves that the
        // list was duplicated.
        copied.Items.Add(2);
        Assert.Single(pool.Items);
        // Moves the copied curve's second key to value 9 at time 1. The original must still give 1
        // there, so the keys are not shared.
        copied.Ease!.MoveKey(1, new CurveKey(1f, 9f));
        Assert.Equal(1f, pool.Ease.Evaluate(1f));
    }

    /// <summary>
    /// Has a field for each case a copy must treat differently: Self and Part are pointed at the
    /// copy's own tree, Outside is kept, and Items and Ease are duplicated.
    /// </summary>
    private sealed class Pool : Component
    {
        public Transform? Self;
        public SceneObject? Part;
        public SceneObject? Outside;
        public List<int> Items = new();
        public Curve? Ease;
    }
}
