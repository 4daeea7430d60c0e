using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Tools;

/// <summary>One foam bubble of the pool: it pulses on the hair, pops back into the pool, or flies off in the dryer's air.</summary>
public sealed class C_Buble : Component
{
    private const float PulseLow = 0.95f;
    private const float PulseRate = 0.2f;
    private const float PopRate = 1.5f;
    private const float FlightRate = 0.2f;
    private const float FlightSpeed = 2f;

    private CircleCollider2D? Circle => SceneObject.GetComponent<CircleCollider2D>();

    public void f_Work()
    {
        // placed again while it was popping: the pop that would have switched the collider back on is stopped
        SetTouchable(true);
        StopAllRoutines();
        StartRoutine(nameof(IEWork), IEWork());
    }

    public void f_Shower()
    {
        // a popping bubble cannot be touched again until it is back in the pool
        SetTouchable(false);
        StopAllRoutines();
        StartRoutine(nameof(IEWorkClear), IEWorkClear());
    }

    public void f_Hairbray(Vector3 _pos)
    {
        // the bubble's up axis turns away from the dryer
        var d = _pos - Transform.Position;
        var angle = d.X == 0f && d.Y == 0f ? 0f : MathF.Atan2(d.X, -d.Y);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        SetTouchable(true);
        StopAllRoutines();
        StartRoutine(nameof(IEHairbray), IEHairbray());
    }

    /// <summary>The pulse, about half a second a beat, for as long as nothing else happens to the bubble.</summary>
    public IEnumerator IEWork()
    {
        // one long run rather than a new start per beat: the same beats, and no new routine every half second
        while (true)
        {
            var step = 1f;
            while (step > PulseLow)
            {
                step -= PulseRate * Engine.Time.DeltaTime;
                SetScale(step);
                yield return null;
            }

            step = PulseLow;
            while (step < 1f)
            {
                step += PulseRate * Engine.Time.DeltaTime;
                SetScale(step);
                yield return null;
            }
        }
    }

    public IEnumerator IEWorkClear()
    {
        var step = 1f;
        while (step > 0f)
        {
            step -= PopRate * Engine.Time.DeltaTime;
            SetScale(step);
            yield return null;
        }

        SetTouchable(true);
        C_BubleController.mc_this?.f_DiactivBuble(Transform);
    }

    public IEnumerator IEHairbray()
    {
        var step = 0f;
        while (step < 1f)
        {
            var delta = Engine.Time.DeltaTime;
            step += FlightRate * delta;
            Transform.Position += Transform.Up * (FlightSpeed * delta);
            yield return null;
        }
    }

    private void SetTouchable(bool touchable)
    {
        if (Circle is { } circle)
        {
            circle.Enabled = touchable;
        }
    }

    private void SetScale(float step) => Transform.LocalScale = new Vector3(step, step, 1f);
}
