namespace CritterCurls.Engine;

/// <summary>
/// Two colliders that touch, or touched until this step: the count of touching contacts between their shapes
/// (a chain touches with each of its edges), and whether the enter callback has gone out.
/// </summary>
internal sealed class TriggerPair
{
    /// <summary>The earlier-made collider.</summary>
    public Collider2D First { get; private set; } = null!;

    public Collider2D Second { get; private set; } = null!;

    /// <summary>Both serials, the earlier one high: pairs sorted by key are in creation order.</summary>
    public long Key { get; private set; }

    public int Contacts { get; set; }

    public bool Entered { get; set; }

    /// <summary>The pair's last callback has gone out; it leaves the world's list.</summary>
    public bool Finished { get; set; }

    public static long KeyOf(Collider2D a, Collider2D b) =>
        a.Serial < b.Serial ? ((long)a.Serial << 32) | (uint)b.Serial : ((long)b.Serial << 32) | (uint)a.Serial;

    public void Reset(Collider2D a, Collider2D b)
    {
        (First, Second) = a.Serial < b.Serial ? (a, b) : (b, a);
        Key = KeyOf(a, b);
        Contacts = 0;
        Entered = false;
        Finished = false;
    }
}
