namespace CritterCurls.Engine.Resources;

/// <summary>A text file in the resource store (settings of stored objects).</summary>
public sealed record TextResource(string Text);
