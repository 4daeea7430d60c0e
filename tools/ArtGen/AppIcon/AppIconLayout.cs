namespace CritterCurls.ArtGen.AppIcon;

/// <summary>
/// Where the icon's parts sit on its 512-unit board. Small icons get a bigger face and a curl of fewer, wider turns,
/// whose inner winding would otherwise close up into a blob; the tiniest keep outlines only round the face and the curl.
/// </summary>
public sealed record AppIconLayout(
    bool Detailed, bool Tiny, float FaceY, float FaceRadius, float ManeRadius, float EarSpread, float CurlY, float CurlRadius,
    float CurlWidth, float CurlTurns)
{
    public static AppIconLayout For(int size) => size switch
    {
        >= 48 => new(true, false, 326f, 128f, 176f, 106f, 122f, 80f, 46f, 1.6f),
        >= 32 => new(false, false, 330f, 138f, 172f, 104f, 128f, 92f, 64f, 1.15f),
        _ => new(false, true, 330f, 150f, 168f, 104f, 132f, 108f, 84f, 0.9f),
    };
}
