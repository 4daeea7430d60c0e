namespace CritterCurls.ArtGen.Animals.Figure;

/// <summary>The crown where the hair locks root, in figure coordinates, with the suggested lock layout and depths.</summary>
internal sealed record HairArea(float X, float Y, float HalfWidth, float HalfHeight, int LocksPerRow, int Rows, float FrontZ, float CentreZ);
