using System.Numerics;

namespace CritterCurls.Engine.Rendering;

/// <summary>What one <see cref="IDrawSink.DrawQuad"/> call paints.</summary>
internal readonly record struct Quad(ITexture Texture, PixelRect Source, Matrix3x2 World, Color Color);
