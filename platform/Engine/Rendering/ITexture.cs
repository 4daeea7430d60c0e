namespace CritterCurls.Engine.Rendering;

/// <summary>A picture the backend can draw: GPU memory in the window, just a size when headless.</summary>
public interface ITexture
{
    int Width { get; }

    int Height { get; }
}
