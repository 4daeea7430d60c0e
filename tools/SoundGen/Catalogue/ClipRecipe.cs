namespace CritterCurls.SoundGen.Catalogue;

/// <summary>One clip of the game: its resource path (no extension), kind, sample rate, whether it loops, and how to render it.</summary>
public sealed record ClipRecipe(string Path, ClipCategory Category, int SampleRate, bool Loops, Func<int, double[]> Render);
