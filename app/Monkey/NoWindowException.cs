namespace CritterCurls.App.Monkey;

/// <summary>The monkey was to play in a window, and none could be opened (the window host has said why).</summary>
public sealed class NoWindowException() : Exception("no window could be opened for the monkey");
