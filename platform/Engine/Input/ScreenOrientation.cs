namespace CritterCurls.Engine.Input;

/// <summary>Whether the game screen is taller than wide.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
