namespace CritterCurls.Engine.Resources;

/// <summary>
/// A resource that can stand hollow: its shape known and its contents (a picture's pixels) nowhere in memory. It stays
/// the same object while it is filled and emptied again, so a scene can be built with it and its contents brought in
/// only while it is shown.
/// </summary>
public interface IHollowable
{
    bool IsHollow { get; }

    /// <summary>Takes over the contents of <paramref name="full"/>, the same resource loaded whole; throws when it does not match.</summary>
    void Fill(object full);

    /// <summary>Gives its contents up and stands hollow again.</summary>
    void Empty();
}
