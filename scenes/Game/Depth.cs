namespace CritterCurls.Scenes.Game;

/// <summary>World z of the game scene's layers: the camera looks along +z, so a smaller z is drawn in front.</summary>
internal static class Depth
{
    public const float FadeCover = -9f;
    public const float CornerButtons = -8f;
    public const float Follower = -7f;
    public const float MenuIcons = -2f;

    /// <summary>The album's open book, over the menu it is opened from.</summary>
    public const float AlbumBook = -3f;
    public const float MenuBackground = 8f;

    /// <summary>A picked tool's working object, in front of the table so it stays in sight when dragged over it.</summary>
    public const float WorkingTools = -1.5f;

    public const float Table = -1f;

    /// <summary>The animal stands here; its parts, hair and decorations sit within about a unit of it.</summary>
    public const float Stage = 3f;

    /// <summary>Shampoo foam, in front of every lock however a tool layers it.</summary>
    public const float Foam = 2.5f;

    public const float SalonProps = 8.5f;
    public const float SalonBackground = 9f;
}
