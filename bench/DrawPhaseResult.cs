namespace CritterCurls.Bench;

/// <summary>Frame times of one way of drawing, over all its rounds.</summary>
public sealed record DrawPhaseResult(string Name, double MeanMs, double MedianMs);
