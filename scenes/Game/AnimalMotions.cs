
using CritterCurls.Engine.Animation;
using CritterCurls.Game.Salon;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// How each of the ten states moves the figure's parts, as (part, property, keys) rows; the faces come from the rig.
/// Position keys are offsets from the part's rest place; angles and scales are absolute. Parts an animal lacks are skipped.
/// </summary>
internal static class AnimalMotions
{
    /// <summary>Seconds of one pass of each state; every state but the dressing loops until the next trigger.</summary>
    public static float Duration(string state) => state switch
    {
        AnimalStates.Idle0 => 3.0f,
        AnimalStates.Idle1 => 3.2f,
        AnimalStates.Idle2 => 3.6f,
        AnimalStates.Work0 => 0.7f,
        AnimalStates.Work1 => 1.1f,
        AnimalStates.Reaction0 => 0.8f,
        AnimalStates.Reaction1 => 0.9f,
        AnimalStates.Reaction2 => 1.2f,
        AnimalStates.Dressing => 1.3f,
        _ => 1.0f,
    };

    public static bool Loops(string state) => state != AnimalStates.Dressing;

    public static IEnumerable<(string Part, AnimatedProperty Property, (float T, float V)[] Keys)> Of(string state, float length) => state switch
    {
        // breathing
        AnimalStates.Idle0 => new[]
        {
            ("Body", AnimatedProperty.ScaleY, Wave(length, 1f, 1.02f)),
            ("Head", AnimatedProperty.Angle, Wave(length, -1.5f, 1.5f)),
        },
        // looking around, one ear twitching
        AnimalStates.Idle1 => new[]
        {
            ("Head", AnimatedProperty.Angle, Wave(length, -6f, 6f)),
            ("EarRight", AnimatedProperty.Angle, Pulse(length, 0f, -14f)),
            ("Body", AnimatedProperty.ScaleY, Wave(length, 1f, 1.015f)),
            ("Tail", AnimatedProperty.Angle, Wave(length, -6f, 8f)),
        },
        // dozing: slow deep breaths and a drooping head
        AnimalStates.Idle2 => new[]
        {
            ("Body", AnimatedProperty.ScaleY, Wave(length, 1f, 1.03f)),
            ("Head", AnimatedProperty.Angle, Wave(length, -4f, -1f)),
        },
        // concentrating: quick little nods
        AnimalStates.Work0 => new[]
        {
            ("Head", AnimatedProperty.PositionY, Wave(length, 0f, -0.012f)),
            ("ArmLeft", AnimatedProperty.Angle, Wave(length, -4f, 4f)),
        },
        // curious: tilting the head toward the tool
        AnimalStates.Work1 => new[]
        {
            ("Head", AnimatedProperty.Angle, Wave(length, 3f, 9f)),
            ("EarLeft", AnimatedProperty.Angle, Wave(length, 0f, 12f)),
        },
        // a happy hop with both arms up
        AnimalStates.Reaction0 => new[]
        {
            ("Body", AnimatedProperty.PositionY, Hop(length, 0.05f)),
            ("ArmRight", AnimatedProperty.Angle, Hold(length, 0f, 55f)),
            ("ArmLeft", AnimatedProperty.Angle, Hold(length, 0f, -55f)),
        },
        // a delighted wiggle
        AnimalStates.Reaction1 => new[]
        {
            ("Head", AnimatedProperty.Angle, Wave(length, -9f, 9f)),
            ("Body", AnimatedProperty.Angle, Wave(length, 3f, -3f)),
        },
        // a wink and a wave
        AnimalStates.Reaction2 => new[]
        {
            ("ArmRight", AnimatedProperty.Angle, Waving(length)),
            ("Head", AnimatedProperty.Angle, Hold(length, 0f, 5f)),
            ("Tail", AnimatedProperty.Angle, Wave(length, -12f, 12f)),
        },
        // looking up at what is coming
        AnimalStates.Dressing => new[]
        {
            ("Head", AnimatedProperty.Angle, new[] { (0f, 0f), (0.4f * length, 6f), (length, 4f) }),
            ("Body", AnimatedProperty.ScaleY, new[] { (0f, 1f), (0.3f * length, 1.03f), (length, 1f) }),
        },
        // showing off: bounce with arms out
        _ => new[]
        {
            ("Body", AnimatedProperty.PositionY, Hop(length, 0.035f)),
            ("ArmRight", AnimatedProperty.Angle, Hold(length, 0f, 35f)),
            ("ArmLeft", AnimatedProperty.Angle, Hold(length, 0f, -35f)),
            ("Head", AnimatedProperty.Angle, Wave(length, -4f, 4f)),
        },
    };

    private static (float, float)[] Wave(float length, float a, float b) =>
        new[] { (0f, a), (0.5f * length, b), (length, a) };

    private static (float, float)[] Pulse(float length, float rest, float peak) =>
        new[] { (0f, rest), (0.55f * length, rest), (0.62f * length, peak), (0.7f * length, rest), (0.78f * length, peak), (0.86f * length, rest), (length, rest) };

    private static (float, float)[] Hold(float length, float rest, float raised) =>
        new[] { (0f, rest), (0.2f * length, raised), (0.8f * length, raised), (length, rest) };

    private static (float, float)[] Hop(float length, float height) =>
        new[] { (0f, 0f), (0.4f * length, height), (0.75f * length, 0f), (length, 0f) };

    private static (float, float)[] Waving(float length) =>
        new[] { (0f, 0f), (0.2f * length, 70f), (0.4f * length, 40f), (0.6f * length, 70f), (0.8f * length, 40f), (length, 0f) };
}
