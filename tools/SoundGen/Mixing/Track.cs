namespace CritterCurls.SoundGen.Mixing;

/// <summary>A mix buffer of fixed length; in a looping track whatever runs past the end wraps into the start.</summary>
public sealed class Track(int length, bool wraps)
{
    public double[] Samples { get; } = new double[length];

    public int Length => Samples.Length;

    public void Add(int start, double[] sound, double gain = 1.0)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            var index = start + i;
            if (wraps)
            {
                index = ((index % Length) + Length) % Length;
            }
            else if (index < 0 || index >= Length)
            {
                continue;
            }
            Samples[index] += sound[i] * gain;
        }
    }
}
