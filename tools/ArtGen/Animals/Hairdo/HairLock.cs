namespace CritterCurls.ArtGen.Animals.Hairdo;

/// <summary>
/// One lock of a hairdo on the head: the row it belongs to, its root in head coordinates (world units, y up), its
/// depth offset on the head, its angle (degrees, counter-clockwise from pointing up), its length as the lock's y scale
/// (1 is the picture's own height) and its look.
/// </summary>
internal sealed record HairLock(string Row, float X, float Y, float Z, float Angle, float Length, HairStyle Style, int Color, int Variant)
{
    /// <summary>The lock's picture height in world units at length 1.</summary>
    public const float PictureLength = HairSet.LockHeight / 640f;

    /// <summary>
    /// The stretch of the lock its trigger covers, as fractions of its length from the root: where the shampoo foams it
    /// and the tools reach it.
    /// </summary>
    public (float From, float To) Reach { get; init; } = (0f, 1f);

    /// <summary>The direction the lock grows in, in head coordinates.</summary>
    public (float X, float Y) Direction => (-MathF.Sin(Angle * MathF.PI / 180f), MathF.Cos(Angle * MathF.PI / 180f));
}
