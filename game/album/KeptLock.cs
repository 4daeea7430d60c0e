namespace CritterCurls.Game.Album;

/// <summary>One lock of a kept look, named by its place in the animal's rig (its pivot's name).</summary>
public sealed record KeptLock(string Place, float Length, int Color, int Style);
