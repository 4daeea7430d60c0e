namespace CritterCurls.SoundGen.Wav;

/// <summary>A decoded mono 16-bit PCM clip.</summary>
public sealed record WavClip(int SampleRate, short[] Samples)
{
    public double Seconds => (double)Samples.Length / SampleRate;
}
