namespace CritterCurls.Engine;

/// <summary>Whether the game screen is taller than wide.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
