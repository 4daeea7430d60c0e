namespace CritterCurls.Engine.Resources;

/// <summary>A loader that keeps the buffers of finished loads to lend to the next ones.</summary>
public interface IKeepsBuffers
{
    /// <summary>Drops the kept buffers that later loads are unlikely to need, so that the next collection gives their memory back.</summary>
    void TrimKeptBuffers();
}
