namespace CritterCurls.ArtGen;

/// <summary>
/// The shape of one lock variant, in pixels. <see cref="Sway"/> and <see cref="Waves"/> bend the centre line,
/// <see cref="Lean"/> and <see cref="Flick"/> push it sideways toward the tip, <see cref="Bumps"/> scallop the sides.
/// </summary>
public sealed record LockDesign(float HalfWidth, LockTip Tip)
{
    public float Sway { get; init; }

    public float Waves { get; init; }

    public float Lean { get; init; }

    public float Flick { get; init; }

    public int Bumps { get; init; }

    public float BumpSize { get; init; }

    /// <summary>Three variants a style: medium, wide, narrow.</summary>
    public static LockDesign For(HairStyle style, int variant) => (style, variant) switch
    {
        (HairStyle.Direct, 0) => new LockDesign(21, LockTip.Point) { Lean = 3 },
        (HairStyle.Direct, 1) => new LockDesign(27, LockTip.Fringe) { Lean = -2 },
        (HairStyle.Direct, 2) => new LockDesign(16, LockTip.Point) { Flick = 9 },
        (HairStyle.SuperWave, 0) => new LockDesign(17, LockTip.Round) { Bumps = 6, BumpSize = 6, Sway = 3, Waves = 3 },
        (HairStyle.SuperWave, 1) => new LockDesign(21, LockTip.Round) { Bumps = 5, BumpSize = 7, Sway = 2, Waves = 2.5f },
        (HairStyle.SuperWave, 2) => new LockDesign(13, LockTip.Point) { Bumps = 8, BumpSize = 5, Sway = 3, Waves = 4 },
        (HairStyle.Wave, 0) => new LockDesign(18, LockTip.Point) { Sway = 8, Waves = 1.25f },
        (HairStyle.Wave, 1) => new LockDesign(23, LockTip.Fringe) { Sway = 7, Waves = 1f },
        (HairStyle.Wave, 2) => new LockDesign(14, LockTip.Point) { Sway = 7, Waves = 1.75f, Flick = 5 },
        _ => throw new ArgumentOutOfRangeException(nameof(variant), $"no lock design for {style} variant {variant}"),
    };

    /// <summary>Picture width: the lock's widest reach plus room for its outline.</summary>
    public int PictureWidth => (int)MathF.Ceiling(2 * (HalfWidth + BumpSize + Sway + Math.Abs(Lean) + Flick) + 8);
}
