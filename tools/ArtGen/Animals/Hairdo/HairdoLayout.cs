namespace CritterCurls.ArtGen.Animals.Hairdo;

/// <summary>
/// Lays a full head of hair on a head: a long back curtain behind the head and body that falls past the cheeks and the
/// neck, a short top row behind the head that rises above its outline and gives the hair its volume, crown locks rooted
/// on the outline (so the hair overlaps it) parted in the middle and falling to both sides of the forehead, side locks hanging behind the
/// cheeks (in front of the face, a hairdryer would blow them across the eyes) and a short fringe that ends above the
/// eyes. A lock in front of the head that would cover an ear, a horn or a crest moves to the back, so that the feature
/// is drawn in front of it.
/// </summary>
internal static class HairdoLayout
{
    /// <summary>Depths on the head: the back rows and the sides sit behind the body, the crown between the markers, the fringe in front.</summary>
    public const float BackZ = 0.008f;
    public const float CrownZ = -0.005f;
    public const float FringeZ = -0.0105f;

    /// <summary>How far above the eyes the fringe's tips end.</summary>
    private const float FringeClearance = 0.04f;

    /// <summary>The crown's roots lie just outside the head's outline, so its rounded roots cover that line.</summary>
    private const float CrownInset = 1.03f;

    /// <summary>The top row grows from inside the head and rises this far (world units) above its outline.</summary>
    private const float TopInset = 0.78f;
    private const float TopRise = 0.085f;

    /// <summary>How far above the eyes a wet crown lock ends, hanging straight down.</summary>
    private const float WetClearance = 0.03f;

    /// <summary>
    /// How far a bubble spreads round the point where the shampoo puts it: the finger may stand anywhere on a lock's
    /// trigger (half as wide as the scene's box either side of the lock), and the foam must leave the eyes, mouth and
    /// muzzle free.
    /// </summary>
    private const float FoamRadius = 0.045f;
    private const float TriggerHalfWidth = 0.04f;

    private const int ReachSteps = 40;

    /// <summary>The least of its length a lock's trigger covers where it can.</summary>
    private const float ShortestReach = 0.2f;

    public static IReadOnlyList<HairLock> Lay(HeadFrame head, HairLook look, int animal)
    {
        var locks = new List<HairLock>();
        void Add(string row, float arc, float inset, float z, float angle, float length)
        {
            var serial = locks.Count;
            var accent = (serial * 7 + animal) % 4 == 0;
            var style = accent ? look.AccentStyle : look.Style;
            var color = accent ? look.AccentColor : look.Color;
            var variant = serial * 5 % 3;
            var (x, y) = OnHead(head, arc, inset);
            var jitter = 0.94f + 0.12f * (serial * 37 % 11 / 10f);
            var placed = new HairLock(row, x, y, z + serial * 0.00001f, angle, Math.Max(0.45f, length * jitter), style, color, variant);
            locks.Add(z < 0 && Covers(placed, head) ? placed with { Z = BackZ + serial * 0.00001f } : placed);
        }

        foreach (var arc in Spread(10, 84f))
        {
            var side = MathF.Abs(arc) / 84f;
            Add("Back", arc, 0.86f, BackZ, -MathF.Sign(arc) * Lerp(122f, 168f, side), Lerp(1.3f, 1.6f, side));
        }

        foreach (var arc in Spread(11, 78f))
        {
            // fanned out from the crown, each rises about TopRise above the outline
            var (x, y) = OnHead(head, arc, TopInset);
            var rim = OnHead(head, arc, 1f);
            var inside = MathF.Sqrt((rim.X - x) * (rim.X - x) + (rim.Y - y) * (rim.Y - y));
            Add("Top", arc, TopInset, BackZ, -arc * 1.15f, (inside + TopRise) / HairLock.PictureLength);
        }

        foreach (var arc in Spread(12, 58f))
        {
            var side = MathF.Abs(arc) / 58f;
            // wet, a crown lock hangs straight down from its root: it should end above the eyes, as the fringe does
            var (_, rootY) = OnHead(head, arc, CrownInset);
            var hanging = (rootY - head.EyeTop - WetClearance) / HairLock.PictureLength;
            Add("Crown", arc, CrownInset, CrownZ, -MathF.Sign(arc) * Lerp(118f, 146f, side), Math.Clamp(hanging, 0.45f, 0.66f));
        }

        foreach (var (arc, angle, length) in new[] { (72f, 174f, 1.15f), (84f, 170f, 1.0f) })
        {
            Add("Side", arc, 0.92f, BackZ, -angle, length);
            Add("Side", -arc, 0.92f, BackZ, angle, length);
        }

        foreach (var arc in Spread(5, 30f))
        {
            var (_, rootY) = OnHead(head, arc, 1.02f);
            var length = (rootY - head.EyeTop - FringeClearance) / HairLock.PictureLength;
            Add("Fringe", arc, 1.02f, FringeZ, 180f + arc * 0.6f, Math.Clamp(length, 0.45f, 0.8f));
        }

        return locks.Select(hair => hair with { Reach = FoamReach(hair, head) }).ToList();
    }

    /// <summary>
    /// The longest stretch of the lock, as it rests, on which foam stays off the eyes, mouth and muzzle: side and back
    /// locks hang behind the cheeks, and foam put on them there would sit on the eyes. A lock that would keep too
    /// little of itself that way lets foam come nearer the face, so that every lock stays in the tools' reach.
    /// </summary>
    private static (float From, float To) FoamReach(HairLock hair, HeadFrame head)
    {
        var alongs = Enumerable.Range(0, ReachSteps + 1).Select(i => (float)i / ReachSteps).ToArray();
        foreach (var radius in new[] { FoamRadius, FoamRadius / 2f, 0f })
        {
            var reach = LongestRun(alongs.Select(along => Clear(hair, head.Face, along, radius)).ToArray());
            if (reach.To - reach.From >= ShortestReach)
            {
                return reach;
            }
        }

        return (0f, ShortestReach);
    }

    /// <summary>The longest run of clear samples, as fractions of the lock; nothing when none is clear.</summary>
    private static (float From, float To) LongestRun(bool[] clear)
    {
        var (best, bestLength, start) = (0, 0, -1);
        for (var i = 0; i <= clear.Length; i++)
        {
            if (i < clear.Length && clear[i])
            {
                start = start < 0 ? i : start;
                continue;
            }

            if (start >= 0 && i - start > bestLength)
            {
                (best, bestLength) = (start, i - start);
            }

            start = -1;
        }

        return bestLength == 0 ? (0f, 0f) : ((float)best / ReachSteps, (float)(best + bestLength - 1) / ReachSteps);
    }

    /// <summary>Whether foam put anywhere across the lock's trigger, at this fraction of its length, stays this far off the face.</summary>
    private static bool Clear(HairLock hair, HeadMask face, float along, float radius)
    {
        var (dx, dy) = hair.Direction;
        var reach = hair.Length * HairLock.PictureLength * along;
        return new[] { -TriggerHalfWidth, 0f, TriggerHalfWidth }
            .All(across => !face.Near(hair.X + dx * reach - dy * across, hair.Y + dy * reach + dx * across, radius));
    }

    /// <summary>A point on the head's rim (inset 1) or inside it, at an angle from the top (degrees, positive to the right).</summary>
    private static (float X, float Y) OnHead(HeadFrame head, float arc, float inset)
    {
        var a = arc * MathF.PI / 180f;
        return (head.HalfWidth * inset * MathF.Sin(a), head.Height / 2 * (1 + inset * MathF.Cos(a)));
    }

    /// <summary>Whether the lock, from a little above its root to its tip, lies over a feature where it shows.</summary>
    private static bool Covers(HairLock hair, HeadFrame head)
    {
        var half = LockDesign.For(hair.Style, hair.Variant).HalfWidth / 640f * 0.7f;
        var (dx, dy) = hair.Direction;
        var reach = hair.Length * HairLock.PictureLength;
        for (var i = 1; i <= 16; i++)
        {
            var along = reach * i / 16f;
            foreach (var across in new[] { -half, 0f, half })
            {
                if (head.Features.Shows(hair.X + dx * along - dy * across, hair.Y + dy * along + dx * across))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary><paramref name="count"/> angles evenly from -<paramref name="reach"/> to +<paramref name="reach"/>.</summary>
    private static IEnumerable<float> Spread(int count, float reach) =>
        Enumerable.Range(0, count).Select(i => -reach + 2f * reach * i / (count - 1));

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
