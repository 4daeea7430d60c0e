namespace CritterCurls.Engine.Resources;

/// <summary>A loader whose resources can be loaded hollow (see <see cref="IHollowable"/>) and filled later.</summary>
public interface IHollowLoader<T> : IPrefetchLoader<T> where T : class, IHollowable
{
    /// <summary>The resource of the file with its shape and no contents, reading only as much of the file as that needs; throws or returns null when the file cannot be used.</summary>
    T? LoadHollow(string filePath);
}
