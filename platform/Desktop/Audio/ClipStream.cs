using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Services;
using Microsoft.Xna.Framework.Audio;

namespace CritterCurls.Desktop.Audio;

/// <summary>
/// Plays a clip that stays in its file (the music): its samples are read a quarter of a second at a time as the device
/// asks for them, from the start again when it loops, so neither the game nor the device holds it whole. A file that
/// can no longer be read costs one warning and plays on as silence.
/// </summary>
internal sealed class ClipStream : IDisposable
{
    /// <summary>Buffers kept queued: three quarters of a second, more than the longest frame.</summary>
    private const int Queued = 3;

    private static readonly TimeSpan BufferLength = TimeSpan.FromSeconds(0.25);

    private readonly AudioClip _clip;
    private readonly ClipFile _file;
    private readonly ILog _log;
    private readonly byte[] _buffer;
    private FileStream? _reader;
    private long _read;
    private bool _failed;

    public ClipStream(AudioClip clip, ClipFile file, ILog log)
    {
        _clip = clip;
        _file = file;
        _log = log;
        Instance = new DynamicSoundEffectInstance(clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        _buffer = new byte[Instance.GetSampleSizeInBytes(BufferLength)];
        Instance.BufferNeeded += (_, _) => Feed();
    }

    public DynamicSoundEffectInstance Instance { get; }

    public bool Loop { get; set; }

    /// <summary>Goes back to the clip's start and queues its first buffers, for a play from the start (a stop drops what was queued).</summary>
    public void Rewind()
    {
        _read = 0;
        Feed();
    }

    public void Dispose()
    {
        Instance.Dispose();
        _reader?.Dispose();
    }

    private void Feed()
    {
        while (!_failed && Instance.PendingBufferCount < Queued && Next() is > 0 and var bytes)
        {
            Instance.SubmitBuffer(_buffer, 0, bytes);
        }
    }

    /// <summary>Reads the next buffer's samples, on from the start when the clip loops; how many bytes it read.</summary>
    private int Next()
    {
        var filled = 0;
        try
        {
            _reader ??= new FileStream(_file.Path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            while (filled < _buffer.Length)
            {
                if (_read == _file.Length)
                {
                    if (!Loop || _file.Length == 0)
                    {
                        break;
                    }

                    _read = 0;
                }

                _reader.Position = _file.Offset + _read;
                var wanted = (int)Math.Min(_buffer.Length - filled, _file.Length - _read);
                var got = _reader.Read(_buffer, filled, wanted);
                if (got == 0)
                {
                    throw new EndOfStreamException("the file is shorter than it was");
                }

                filled += got;
                _read += got;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            _log.Warning($"audio: clip '{_clip.Name}' can no longer be read from {_file.Path}: {e.Message}");
            return 0;
        }

        // whole frames only, as the device takes them
        return filled / (2 * _clip.Channels) * (2 * _clip.Channels);
    }
}
