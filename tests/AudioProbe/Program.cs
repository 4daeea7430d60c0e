using CritterCurls.Desktop.Audio;
using CritterCurls.Desktop;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine;
using Microsoft.Xna.Framework;

// Plays half a second of a loud tone through the MonoGame backend in real time, then prints the log; with
// "--streamed FILE" a fifth of a second of it written to FILE, streamed from there and looped for a second.
// Exit code: 0 when the device took the sound, 3 when the backend went silent.
var harness = new EngineHarness(delta: 1f / 60f);
var backend = new MonoGameAudioBackend(harness.Log);
harness.Engine.GetSystem<AudioSystem>().UseBackend(backend);

var streamed = args is ["--streamed", _];
var source = harness.Engine.CreateObject("Tone").AddComponent<AudioSource>();
source.Clip = streamed ? InFile(Tone(440f, 0.2f, 44100), args[1]) : Tone(440f, 0.5f, 44100);
source.Loop = streamed;
source.Play();

// the clock ends the clip after 30 frames (the streamed one loops for 60); a few more let the device mix its tail
for (var frame = 0; frame < (streamed ? 60 : 45); frame++)
{
    harness.Step();
    FrameworkDispatcher.Update();
    Thread.Sleep(16);
}

Console.WriteLine($"still playing after the clip's length: {source.IsPlaying}");
backend.Dispose();
foreach (var entry in harness.Log.Entries)
{
    Console.WriteLine($"{entry.Level}: {entry.Message}");
}

return backend.IsSilent ? 3 : 0;

// the clip's samples written after a WAV file's 44 bytes of header, and the clip that reads them from there
static AudioClip InFile(AudioClip clip, string file)
{
    var samples = System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.Samples).ToArray();
    File.WriteAllBytes(file, [.. new byte[44], .. samples]);
    return AudioClip.InFile(clip.Name, clip.SampleRate, clip.Channels, new ClipFile(file, 44, samples.Length));
}

static AudioClip Tone(float frequency, float seconds, int sampleRate)
{
    var samples = new short[(int)(seconds * sampleRate)];
    for (var i = 0; i < samples.Length; i++)
    {
        samples[i] = (short)(16000 * MathF.Sin(2f * MathF.PI * frequency * i / sampleRate));
    }

    return new AudioClip("tone", sampleRate, 1, samples);
}
