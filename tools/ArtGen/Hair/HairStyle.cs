namespace CritterCurls.ArtGen;

/// <summary>The three hair styles in the game's order: straight, tight curls, soft waves.</summary>
public enum HairStyle
{
    Direct = 0,
    SuperWave = 1,
    Wave = 2,
}
