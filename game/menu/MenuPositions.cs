namespace CritterCurls.Game.Menu;

/// <summary>
/// The local x positions of the menu's icons: the two columns on the page, and where the columns wait parked beside
/// the screen (keeping the columns' 0.48 spacing) or are cleared to when a game starts.
/// </summary>
public static class MenuPositions
{
    public const float LeftColumn = -0.24f;
    public const float RightColumn = 0.24f;
    public const float ParkedLeftOfLeft = -1.98f;
    public const float ParkedLeftOfRight = -1.5f;
    public const float ParkedRightOfLeft = 1.5f;
    public const float ParkedRightOfRight = 1.98f;

    /// <summary>Where an icon waits when its page is not shown: page 1 parked to the left, page -1 to the right.</summary>
    public static float Parked(bool firstPage, bool leftColumn) =>
        firstPage ? (leftColumn ? ParkedLeftOfLeft : ParkedLeftOfRight) : (leftColumn ? ParkedRightOfLeft : ParkedRightOfRight);
}
