namespace CritterCurls.Engine.Particles;

/// <summary>The emission switch of a <see cref="ParticleEmitter"/>, handy to keep in a field and flip.</summary>
public readonly struct EmissionModule
{
    private readonly ParticleEmitter? _emitter;

    public EmissionModule(ParticleEmitter emitter) => _emitter = emitter;

    /// <summary>Whether the emitter makes new particles; live ones play out either way. False for a default module.</summary>
    public bool Enabled
    {
        get => _emitter?.Emitting ?? false;
        set
        {
            if (_emitter is not null)
            {
                _emitter.Emitting = value;
            }
        }
    }
}
