namespace CritterCurls.Engine.Scene;

/// <summary>
/// Told when a transform's world matrix changes, by a move of its own or of a parent: once, until the matrix is
/// read again.
/// </summary>
internal interface IWorldWatcher
{
    void WorldChanged();
}
