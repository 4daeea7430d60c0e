namespace CritterCurls.Engine.Hosting;

/// <summary>The picture of the frame just drawn, as the window shows it.</summary>
public interface IFrameCapture
{
    /// <summary>False where nothing is drawn (headless).</summary>
    bool CanCapture { get; }

    /// <summary>Writes the game screen as a PNG file.</summary>
    void SavePng(string path);
}
