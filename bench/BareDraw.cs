using CritterCurls.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Bench;

/// <summary>One precomputed sprite-batch draw of the bare loop; <see cref="Picture"/> is the engine texture it came from.</summary>
internal readonly record struct BareDraw(ITexture Picture, Texture2D Texture, Xna.Vector2 Position, Xna.Rectangle Source, Xna.Color Color, float Rotation, Xna.Vector2 Scale);
