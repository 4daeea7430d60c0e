/*
 * Runs the engine's RenderList against a plain reference: the visible renderers sorted afresh by
 * falling SortDepth, then SortingOrder, then Serial, and drawn one by one. Both sides go into a
 * RecordingSink, whose Quads lists must match in content and order. The first test keeps one scene
 * alive over 120 frames of random changes and compares after each frame, so state the list carries
 * over from earlier frames is put to the test. The second creates and destroys sprites in bulk
 * before the first paint. Picture makes the sprites for both.
 */
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;
using Xunit;

namespace CritterCurls.Engine.Tests.Rendering;

public sealed class SpriteRenderListTests
{
    /// <summary>
    /// So few depths that many of the 120 or so sprites tie, which makes SortingOrder and Serial
    /// decide their order.
    /// </summary>
    private static readonly float[] Depths = [-1f, 0f, 2f, 7f];

    /// <summary>
    /// Frame after frame sprite objects and their parents move, turn, change parent, sprite, colour, sorting order,
    /// switch on and off, come and go (some as copies, some two renderers to an object), and other code reads their
    /// transforms between the changes; every frame the list paints exactly what a fresh read of every visible
    /// renderer, in the order of a fresh sort, gives.
    /// </summary>
    [Theory]
    [InlineData(1, 0.02)]
    [InlineData(2, 0.2)]
    [InlineData(3, 1.0)]
    public void PaintsWhatTheSpritesShowNowWhateverChangedSinceTheLastFrame(int seed, double share)
    {
        // One seeded generator makes all the choices, so a failing row replays the same way.
        // Adding or removing a draw shifts whatever follows it.
        var random = new Random(seed);
        var engine = new EngineHarness().Engine;
        var list = engine.GetSystem<RenderList>();
        // The null entry is reachable only through the sprite change in Change; Create draws from
        // the first two, so new renderers start with a picture.
        var sprites = new[] { Picture("a", 4, 4, 0.5f), Picture("b", 8, 2, 0f), null };
        var parents = new List<SceneObject>();
        var renderers = new List<SpriteRenderer>();
        for (var i = 0; i < 6; i++)
        {
            // The first three parents are roots and the next three hang under them (parents[4]
            // under parents[1]), so moving one root can move sprites two levels below it.
            parents.Add(engine.CreateObject("Parent", i < 3 ? null : parents[i - 3].Transform));
        }

        SpriteRenderer Create()
        {
            var drawn = engine.CreateObject("Sprite", random.Next(3) == 0 ? null : parents[random.Next(parents.Count)].Transform);
            drawn.Transform.LocalPosition = new Vector3(random.Next(-5, 5) * 0.1f, random.Next(-5, 5) * 0.1f, Depths[random.Next(Depths.Length)]);
            var renderer = drawn.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites[random.Next(2)];
            renderer.SortingOrder = random.Next(-1, 2);
            renderers.Add(renderer);
            // About one object in ten carries two renderers on one transform. They share a depth,
            // so their order rests on the later sort keys.
            if (random.Next(10) == 0)
            {
                var second = drawn.AddComponent<SpriteRenderer>();
                second.Sprite = sprites[0];
                renderers.Add(second);
            }

            return renderer;
        }

        for (var i = 0; i < 120; i++)
        {
            Create();
        }

        var painted = new RecordingSink();
        var fresh = new RecordingSink();
        for (var frame = 0; frame < 120; frame++)
        {
            // ToList takes a snapshot because Change adds to and removes from renderers, which
            // would break a running enumeration. It also makes the draws against share come before
            // the first change.
            foreach (var renderer in renderers.Where(_ => random.NextDouble() < share).ToList())
            {
                // the second renderer of an object may have gone with the first
                if (!renderer.IsDestroyed)
                {
                    Change(renderer);
                }
            }

            // Moves and turns a parent without touching the sprites below it, so their world
            // matrices and depths change through the hierarchy alone. The offsets add up from
            // frame to frame.
            if (random.NextDouble() < share)
            {
                var parent = parents[random.Next(parents.Count)].Transform;
                parent.LocalPosition += new Vector3(0.1f, 0f, Depths[random.Next(Depths.Length)]);
                parent.LocalAngle += 15f;
            }

            // Does not depend on share, so even the quiet first row has parents switching on and
            // off. The drawn value may equal the current state, which makes the call a change to
            // nothing.
            if (random.Next(3) == 0)
            {
                parents[random.Next(parents.Count)].SetActive(random.Next(2) == 0);
            }

            painted.Quads.Clear();
            list.Paint(painted);
            fresh.Quads.Clear();
            // The reference order: far to near, then by SortingOrder, then Serial. Ties that
            // remain go by position in renderers, so that list must stay in the order of creation:
            // new entries are appended and removals keep the order of the rest.
            foreach (var renderer in renderers.Where(r => r.IsVisible)
                         .OrderByDescending(r => r.SortDepth)
                         .ThenBy(r => r.SortingOrder)
                         .ThenBy(r => r.Serial)
                         .ThenBy(renderers.IndexOf))
            {
                renderer.Draw(fresh);
            }

            // Compares count, order and contents. Checking within the loop stops at the first
            // frame that differs, close to the change behind it.
            Assert.Equal(fresh.Quads, painted.Quads);
        }

        // Makes one of ten equally likely changes; default stands for the single value 9, so
        // replacing a sprite is no more frequent than the others. Values are redrawn without
        // looking at the old ones, so a setter may be given what it already holds.
        void Change(SpriteRenderer renderer)
        {
            var transform = renderer.Transform;
            switch (random.Next(10))
            {
                case 0:
                    transform.LocalPosition = transform.LocalPosition with { Z = Depths[random.Next(Depths.Length)] };
                    break;
                case 1:
                    // A negative X scale mirrors the sprite, and 2 widens it; the depth is not
                    // touched.
                    transform.LocalScale = new Vector3(random.Next(2) == 0 ? -1f : 2f, 1f, 1f);
                    break;
                case 2:
                    // One time in four the sprite goes to the root. Both values of keepWorld are
                    // drawn.
                    transform.SetParent(random.Next(4) == 0 ? null : parents[random.Next(parents.Count)].Transform, keepWorld: random.Next(2) == 0);
                    break;
                case 3:
                    renderer.SortingOrder = random.Next(-1, 2);
                    break;
                case 4:
                    renderer.Color = new Color(1f, 0.5f, 0.25f, random.Next(3) * 0.5f);
                    break;
                case 5:
                    renderer.Sprite = sprites[random.Next(sprites.Length)];
                    break;
                case 6:
                    renderer.Enabled = !renderer.Enabled;
                    break;
                case 7:
                    // Acts on the object, so a second renderer on it is switched along with this
                    // one.
                    renderer.SceneObject.SetActive(!renderer.SceneObject.ActiveSelf);
                    break;
                case 8:
                    // another reader takes the world first: the next move must still be told
                    _ = transform.Position;
                    transform.LocalPosition += new Vector3(0.05f, 0f, 0f);
                    _ = transform.WorldMatrix;
                    break;
                default:
                    // a new sprite or a copy takes the place of one that goes
                    if (random.Next(2) == 0)
                    {
                        Create();
                    }
                    else
                    {
                        // The copy goes under the same parent and may bring two renderers, hence
                        // AddRange over its components.
                        renderers.AddRange(engine.Instantiate(renderer.SceneObject, transform.Parent).Components.OfType<SpriteRenderer>());
                    }

                    // Comes after the copy, which needs its source. RemoveAll goes by IsDestroyed
                    // rather than by this one renderer, so a second renderer on the object leaves
                    // the list too.
                    engine.Destroy(renderer.SceneObject);
                    renderers.RemoveAll(r => r.IsDestroyed);

                    break;
            }
        }
    }

    [Fact]
    public void SpritesThatComeAndGoUnpaintedLeaveTheChangesOfThoseThatStayed()
    {
        // Of 1000 sprites, 900 are destroyed before anything is painted. Those at i = 0, 10, 20
        // and so on stay, at depths 0, 1, 2, 0 and on, so the survivors still need sorting.
        var engine = new EngineHarness().Engine;
        var sprite = Picture("a", 4, 4, 0.5f);
        var staying = new List<SpriteRenderer>();
        for (var i = 0; i < 1000; i++)
        {
            var drawn = engine.CreateObject("Sprite");
            drawn.Transform.LocalPosition = new Vector3(i, 0f, i % 3);
            var renderer = drawn.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            if (i % 10 == 0)
            {
                staying.Add(renderer);
            }
            else
            {
                engine.Destroy(drawn);
            }
        }

        var painted = new RecordingSink();
        engine.GetSystem<RenderList>().Paint(painted);
        var expected = new RecordingSink();
        // SortingOrder is left out of the keys because no sprite here sets it.
        foreach (var renderer in staying.OrderByDescending(r => r.SortDepth).ThenBy(r => r.Serial))
        {
            renderer.Draw(expected);
        }

        Assert.Equal(expected.Quads, painted.Quads);
    }

    /// <summary>
    /// The buffer holds four bytes a pixel and its contents do not matter, since the sink records
    /// textures and geometry, not pixels. Different sizes and pivots make the quads of "a" and "b"
    /// differ.
    /// </summary>
    private static Sprite Picture(string name, int width, int height, float pivot) =>
        Sprite.Create(new PixelTexture(name, width, height, new byte[width * height * 4]), new PixelRect(0, 0, width, height), new Vector2(pivot, 0.5f), 4f, name);

    /// <summary>A draw sink that keeps every quad it is given, whole.</summary>
    private sealed class RecordingSink : IDrawSink
    {
        /// <summary>
        /// Tuples compare by value, so Assert.Equal on two of these lists checks texture, source,
        /// matrix and colour together.
        /// </summary>
        public List<(ITexture Texture, PixelRect Source, Matrix3x2 World, Color Color)> Quads { get; } = new();

        public void DrawQuad(ITexture texture, PixelRect source, in Matrix3x2 world, Color color) => Quads.Add((texture, source, world, color));

        /// <summary>
        /// The screen calls record nothing: the comparison covers world quads alone.
        /// </summary>
        public void DrawScreenRect(Vector2 bottomLeft, Vector2 size, Color color)
        {
        }

        public void DrawScreenTexture(ITexture texture, PixelRect source, Vector2 bottomLeft, Vector2 size, Color color)
        {
        }

        public void DrawScreenText(string text, Vector2 topLeft, float size, Color color)
        {
        }

        public Vector2 MeasureText(string text, float size) => Vector2.Zero;
    }
}
