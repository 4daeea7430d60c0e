namespace Tarvik.Ads;

/// <summary>The audience rating handed to the plugin.</summary>
public enum ContentRating
{
    Children = 0,
    Teen = 1,
    Adult = 2,
}
