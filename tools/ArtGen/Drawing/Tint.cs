using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>Lighter, darker and mixed versions of a colour, for shading and highlights.</summary>
public static class Tint
{
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));

    /// <summary>Toward white by amount 0..1.</summary>
    public static SKColor Lighter(SKColor color, float amount) => Mix(color, new SKColor(255, 255, 255, color.Alpha), amount);

    /// <summary>Toward a deep, slightly purple shade by amount 0..1 (keeps shadows warm rather than grey).</summary>
    public static SKColor Darker(SKColor color, float amount) => Mix(color, new SKColor(0x24, 0x12, 0x30, color.Alpha), amount);

    public static SKColor Alpha(SKColor color, float alpha) => color.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0, 255);
}
