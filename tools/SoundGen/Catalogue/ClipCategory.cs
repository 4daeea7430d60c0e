namespace CritterCurls.SoundGen.Catalogue;

/// <summary>The four kinds of clip, one per audio source of the game; each kind is mastered to one loudness.</summary>
public enum ClipCategory
{
    Music,
    Interface,
    Working,
    Voice,
}
