using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Routines;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Salon;

/// <summary>The salon's living background: a wall clock showing the local time, a running light and two floating balls.</summary>
public sealed class C_BGAnimations : Component
{
    private static readonly WaitSeconds LightStep = new(0.5f);

    internal Transform? mt_ball_0;
    internal Transform? mt_ball_1;
    internal Curve ac_ball_0_muve = Curve.Ease(0f, 0f);
    internal Curve ac_ball_1_muve = Curve.Ease(0f, 0f);
    internal SpriteRenderer[] ms_lihght = Array.Empty<SpriteRenderer>();
    internal Sprite?[] ms_lihghtSprite = new Sprite?[2];
    internal Transform[] mt_arrowTime = Array.Empty<Transform>();
    internal const float m_hours = 30.0f;
    internal const float m_minutes = 6.0f;
    internal const float m_seconds = 6.0f;
    internal int m_countLight;
    public bool m_analog;

    public void f_StartGame()
    {
        StartRoutine(nameof(IEWorkLight), IEWorkLight());
        StartRoutine(nameof(IEMuveBall), IEMuveBall());
    }

    /// <summary>The hands' angles in degrees (hour, minute, second) for a time of day.</summary>
    public static Vector3 HandAngles(TimeSpan timeOfDay, bool analog) => analog
        ? new Vector3(-m_hours * (float)timeOfDay.TotalHours, -m_minutes * (float)timeOfDay.TotalMinutes, -m_seconds * (float)timeOfDay.TotalSeconds)
        : new Vector3(-m_hours * timeOfDay.Hours, -m_minutes * timeOfDay.Minutes, -m_seconds * timeOfDay.Seconds);

    /// <summary>
    /// The running light, one bulb on at a time, half a second each. It loops in one routine rather than starting itself
    /// anew each time round, which would cost a routine a step.
    /// </summary>
    public IEnumerator IEWorkLight()
    {
        while (true)
        {
            foreach (var light in ms_lihght)
            {
                light.Sprite = ms_lihghtSprite[0];
            }

            if (m_countLight < ms_lihght.Length)
            {
                ms_lihght[m_countLight].Sprite = ms_lihghtSprite[1];
            }

            yield return LightStep;
            m_countLight++;
            if (m_countLight > 3)
            {
                m_countLight = 0;
            }
        }
    }

    /// <summary>The balls float to new heights, one flight after another, in one routine.</summary>
    public IEnumerator IEMuveBall()
    {
        while (true)
        {
            Retarget(ac_ball_0_muve, mt_ball_0, Engine.Random.Range(0f, 0.2f));
            Retarget(ac_ball_1_muve, mt_ball_1, Engine.Random.Range(0.1f, 0.3f));
            var t = 0f;
            while (t < 1f)
            {
                t += 0.2f * Engine.Time.DeltaTime;
                SetY(mt_ball_0, ac_ball_0_muve.Evaluate(t));
                SetY(mt_ball_1, ac_ball_1_muve.Evaluate(t));
                yield return null;
            }
        }
    }

    protected override void Update()
    {
        if (mt_arrowTime.Length < 3)
        {
            return;
        }

        var angles = HandAngles(Engine.Clock.LocalNow.TimeOfDay, m_analog);
        mt_arrowTime[0].LocalAngle = angles.X;
        mt_arrowTime[1].LocalAngle = angles.Y;
        mt_arrowTime[2].LocalAngle = angles.Z;
    }

    private static void Retarget(Curve curve, Transform? ball, float height)
    {
        curve.MoveKey(0, new CurveKey(0f, ball?.LocalPosition.Y ?? 0f));
        curve.MoveKey(1, new CurveKey(1f, height));
    }

    private static void SetY(Transform? target, float y)
    {
        if (target is not null)
        {
            var local = target.LocalPosition;
            target.LocalPosition = new Vector3(x: local.X, y, local.Z);
        }
    }
}
