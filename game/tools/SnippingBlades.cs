
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Tools;

/// <summary>The scissors' picture opens and closes while cut hair flies from them, and rests open otherwise.</summary>
public sealed class SnippingBlades : Component
{
    /// <summary>Seconds between an opening and a closing: about four snips a second.</summary>
    private const float Beat = 0.12f;

    private float _untilNext;
    private bool _closed;

    public SpriteRenderer? Picture { get; set; }

    public ParticleEmitter? CutHair { get; set; }

    public Sprite? Open { get; set; }

    public Sprite? Closed { get; set; }

    protected override void Update()
    {
        if (Picture is null)
        {
            return;
        }

        if (CutHair is not { Emitting: true })
        {
            _closed = false;
            _untilNext = 0f;
        }
        else
        {
            _untilNext -= Engine.Time.DeltaTime;
            if (_untilNext <= 0f)
            {
                _untilNext += Beat;
                _closed = !_closed;
            }
        }

        Picture.Sprite = _closed ? Closed : Open;
    }
}
