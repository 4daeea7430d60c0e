namespace CritterCurls.ArtGen;

/// <summary>
/// The shape of one lock variant, in pixels. <see cref="Sway"/> and <see cref="Waves"/> bend the centre line,
/// <see cref="Lean"/> and <see cref="Flick"/> push it sideways toward the tip. Ringlets (<see cref="Turns"/> above 0)
/// coil around that centre line instead of filling it.
/// </summary>
public sealed record LockDesign(float HalfWidth, LockTip Tip)
{
    public float Sway { get; init; }

    public float Waves { get; init; }

    public float Lean { get; init; }

    public float Flick { get; init; }

    /// <summary>How many times a ringlet winds from root to tip; 0 for a lock that is not a ringlet.</summary>
    public float Turns { get; init; }

    /// <summary>Three variants a style: medium, wide, narrow.</summary>
    public static LockDesign For(HairStyle style, int variant) => (style, variant) switch
    {
        (HairStyle.Direct, 0) => new LockDesign(27, LockTip.Point) { Lean = 3 },
        (HairStyle.Direct, 1) => new LockDesign(31, LockTip.Fringe) { Lean = -2 },
        (HairStyle.Direct, 2) => new LockDesign(23, LockTip.Point) { Flick = 7 },
        (HairStyle.SuperWave, 0) => new LockDesign(21, LockTip.Round) { Turns = 4.5f, Sway = 2, Waves = 1 },
        (HairStyle.SuperWave, 1) => new LockDesign(24, LockTip.Round) { Turns = 4f, Sway = 2, Waves = 0.75f },
        (HairStyle.SuperWave, 2) => new LockDesign(18, LockTip.Round) { Turns = 5.5f, Sway = 3, Waves = 1.25f },
        // waves swing well past their own width, so a waved head never reads as straight hair
        (HairStyle.Wave, 0) => new LockDesign(22, LockTip.Point) { Sway = 12, Waves = 2f },
        (HairStyle.Wave, 1) => new LockDesign(25, LockTip.Fringe) { Sway = 11, Waves = 1.75f },
        (HairStyle.Wave, 2) => new LockDesign(19, LockTip.Point) { Sway = 13, Waves = 2.25f, Flick = 3 },
        _ => throw new ArgumentOutOfRangeException(nameof(variant), $"no lock design for {style} variant {variant}"),
    };

    /// <summary>Picture width: the lock's widest reach plus room for its under-layer and soft edge.</summary>
    public int PictureWidth => (int)MathF.Ceiling(2 * (HalfWidth + Sway + Math.Abs(Lean) + Flick + LockPainter.UnderLayerReach) + 4);
}
