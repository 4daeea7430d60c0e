namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Large buffers that pictures are decoded into and uploaded from: given back once the picture is on the GPU and lent
/// again for the next one, so that loading a scene leaves no large garbage for the collector. Every picture that fits
/// an atlas page gets a buffer of <see cref="SmallPictureBytes"/>, so that any of them serves the next: a scene's
/// hundreds of pictures pass through a handful of buffers, which later loads find ready. A larger picture gets one of
/// about its size, and at most <see cref="MaxKeptBytes"/> of those wait to be lent again, until
/// <see cref="DropLarge"/>. Buffers it did not lend are not taken back. A buffer lent and never given back (its
/// picture dropped before it was uploaded) is held only weakly, so the collector takes it and it no longer counts as
/// lent. Decoders ahead of the uploads wait a little
/// for a buffer once <see cref="MaxLentBytes"/> are out, so that a scene's pictures are not all decoded into new
/// memory at once; the thread that uploads never waits. Safe on any thread.
/// </summary>
internal sealed class PixelBufferPool
{
    /// <summary>Smaller buffers (the pixels of a picture of 32 x 32) are quick young garbage: they are made and left as any other.</summary>
    public const int MinPooledBytes = 4 * 1024;

    /// <summary>The pixels of the largest picture an atlas page takes.</summary>
    public const int SmallPictureBytes = AtlasPacker.MaxSide * AtlasPacker.MaxSide * 4;

    /// <summary>About the pixels of three full-screen pictures.</summary>
    public const long MaxKeptBytes = 24L << 20;

    /// <summary>Buffers of small pictures kept, at most: more than are ever decoding at once.</summary>
    public const int MaxKeptSmall = 16;

    /// <summary>Decoded pixels out at once, beyond which a decoder waits for a buffer to come back.</summary>
    public const long MaxLentBytes = 48L << 20;

    /// <summary>
    /// The longest a decoder waits for room: the uploading thread may itself be waiting for that decoder's picture,
    /// and then gives nothing back until it has it.
    /// </summary>
    private static readonly TimeSpan MaxWait = TimeSpan.FromMilliseconds(50);

    private readonly int _uploadingThread;

    /// <summary>Sizes of large pictures are rounded up to this, so that a buffer serves pictures of nearly its size.</summary>
    private const int Granularity = 64 * 1024;

    private readonly object _lock = new();
    private readonly Stack<byte[]> _keptSmall = new();
    private readonly List<byte[]> _kept = new();
    private readonly List<(WeakReference<byte[]> Buffer, int Length)> _lent = new();
    private readonly Stack<WeakReference<byte[]>> _spareReferences = new();
    private long _keptBytes;
    private long _lentBytes;

    /// <param name="uploadingThread">The managed id of the thread that uploads and gives buffers back: it never waits.</param>
    public PixelBufferPool(int uploadingThread = -1) => _uploadingThread = uploadingThread;

    /// <summary>Bytes of buffers waiting to be lent again.</summary>
    public long KeptBytes
    {
        get
        {
            lock (_lock)
            {
                return _keptBytes + (long)_keptSmall.Count * SmallPictureBytes;
            }
        }
    }

    /// <summary>Bytes of buffers lent and neither given back nor collected.</summary>
    public long LentBytes
    {
        get
        {
            lock (_lock)
            {
                ForgetCollected();
                return _lentBytes;
            }
        }
    }

    /// <summary>A buffer of at least <paramref name="length"/> bytes, its contents left as they were.</summary>
    public byte[] Rent(int length)
    {
        if (length < MinPooledBytes)
        {
            return new byte[length];
        }

        lock (_lock)
        {
            if (Environment.CurrentManagedThreadId != _uploadingThread)
            {
                var until = Environment.TickCount64 + (long)MaxWait.TotalMilliseconds;
                while (ForgetCollected() > 0 && _lentBytes + length > MaxLentBytes && Environment.TickCount64 < until)
                {
                    Monitor.Wait(_lock, TimeSpan.FromMilliseconds(Math.Max(1, until - Environment.TickCount64)));
                }
            }

            var buffer = length <= SmallPictureBytes
                ? _keptSmall.TryPop(out var small) ? small : new byte[SmallPictureBytes]
                : KeptLarge(length) ?? new byte[(int)Math.Min(Array.MaxLength, (length + (long)Granularity - 1) / Granularity * Granularity)];
            var loan = _spareReferences.TryPop(out var spare) ? spare : new WeakReference<byte[]>(buffer);
            loan.SetTarget(buffer);
            _lent.Add((loan, buffer.Length));
            _lentBytes += buffer.Length;
            return buffer;
        }
    }

    /// <summary>Lets go of the kept buffers of large pictures, for the collector to take; those still lent come back as before.</summary>
    public void DropLarge()
    {
        lock (_lock)
        {
            _kept.Clear();
            _keptBytes = 0;
        }
    }

    /// <summary>Takes back a buffer this pool lent, to be lent again; the oldest kept ones go when too many wait.</summary>
    public void Return(byte[] buffer)
    {
        lock (_lock)
        {
            var loan = LoanOf(buffer);
            if (loan < 0)
            {
                return;
            }

            EndLoan(loan);
            Monitor.PulseAll(_lock);
            if (buffer.Length == SmallPictureBytes)
            {
                if (_keptSmall.Count < MaxKeptSmall)
                {
                    _keptSmall.Push(buffer);
                }

                return;
            }

            if (buffer.Length > MaxKeptBytes)
            {
                return;
            }

            _kept.Add(buffer);
            _keptBytes += buffer.Length;
            while (_keptBytes > MaxKeptBytes)
            {
                _keptBytes -= _kept[0].Length;
                _kept.RemoveAt(0);
            }
        }
    }

    /// <summary>Ends the loans of buffers the collector took; returns the bytes still lent.</summary>
    private long ForgetCollected()
    {
        for (var i = _lent.Count - 1; i >= 0; i--)
        {
            if (!_lent[i].Buffer.TryGetTarget(out _))
            {
                EndLoan(i);
            }
        }

        return _lentBytes;
    }

    private int LoanOf(byte[] buffer)
    {
        for (var i = 0; i < _lent.Count; i++)
        {
            if (_lent[i].Buffer.TryGetTarget(out var lent) && ReferenceEquals(lent, buffer))
            {
                return i;
            }
        }

        return -1;
    }

    private void EndLoan(int index)
    {
        var (reference, length) = _lent[index];
        _lent.RemoveAt(index);
        _lentBytes -= length;
        reference.SetTarget(null!);
        _spareReferences.Push(reference);
    }

    /// <summary>The smallest kept large buffer that fits, unless it would waste more than a quarter; taken from the kept ones.</summary>
    private byte[]? KeptLarge(int length)
    {
        var best = -1;
        for (var i = 0; i < _kept.Count; i++)
        {
            var size = _kept[i].Length;
            if (size >= length && size - length <= length / 4 + Granularity && (best < 0 || size < _kept[best].Length))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return null;
        }

        var buffer = _kept[best];
        _kept.RemoveAt(best);
        _keptBytes -= buffer.Length;
        return buffer;
    }
}
