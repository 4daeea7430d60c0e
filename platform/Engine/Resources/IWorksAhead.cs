namespace CritterCurls.Engine.Resources;

/// <summary>
/// A loader with main-thread work that the files it prepared will need and that is too large to share a frame with
/// finishing them: a texture page their pictures are uploaded to, say.
/// </summary>
public interface IWorksAhead
{
    /// <summary>Does one piece of that work, when one is due; true when it did.</summary>
    bool WorkAhead();
}
