namespace CritterCurls.Engine.Physics;

/// <summary>Two colliders that touch, or touched until this step, and whether their enter callback has gone out.</summary>
internal sealed class TriggerPair
{
    /// <summary>The earlier-made collider.</summary>
    public Collider2D First { get; private set; } = null!;

    public Collider2D Second { get; private set; } = null!;

    /// <summary>Both serials, the earlier one high: pairs sorted by key are in creation order.</summary>
    public long Key { get; private set; }

    /// <summary>The last physics step in which the two were found touching.</summary>
    public long TouchedInStep { get; set; }

    public bool Entered { get; set; }

    public static long KeyOf(Collider2D a, Collider2D b) =>
        a.Serial < b.Serial ? ((long)a.Serial << 32) | (uint)b.Serial : ((long)b.Serial << 32) | (uint)a.Serial;

    public void Reset(Collider2D a, Collider2D b)
    {
        (First, Second) = a.Serial < b.Serial ? (a, b) : (b, a);
        Key = KeyOf(a, b);
        TouchedInStep = -1;
        Entered = false;
    }
}
