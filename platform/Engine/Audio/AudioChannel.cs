namespace CritterCurls.Engine.Audio;

/// <summary>The two mixes a listener can turn up or down apart: the background music and every other sound.</summary>
public enum AudioChannel
{
    Sounds,
    Music,
}
