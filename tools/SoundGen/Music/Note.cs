namespace CritterCurls.SoundGen.Music;

/// <summary>A note of the score: start and length in beats from the start of the loop, and its pitch.</summary>
public sealed record Note(double Beat, double Beats, int Midi);
