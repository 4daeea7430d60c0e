using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Tools;

namespace CritterCurls.Game.Album;

/// <summary>
/// Everything a stroke or a decoration drop can change in the salon: each lock's pose, depth, length, colour and
/// style, the foam on the head and the decorations' places. Captured into the same arrays frame after frame, so
/// keeping the state before a stroke costs no garbage; put back exactly as captured.
/// </summary>
public sealed class SalonState
{
    private LockState[] _locks = Array.Empty<LockState>();
    private BubbleState[] _bubbles = Array.Empty<BubbleState>();

    // a bubble's size pulses by itself: put back, never compared
    private Vector3[] _bubbleScales = Array.Empty<Vector3>();
    private DecorState[] _decor = Array.Empty<DecorState>();
    private C_Decor?[] _worn = new C_Decor?[3];
    private int _bubbleCount;

    /// <summary>Captures the salon as it is now, into these arrays.</summary>
    public void Capture()
    {
        var locks = Alive(C_HairController.mc_this)?.l_usedHair ?? [];
        Resize(ref _locks, locks.Count);
        for (var i = 0; i < locks.Count; i++)
        {
            _locks[i] = LockState.Of(locks[i]);
        }

        var foam = Alive(C_BubleController.mc_this);
        var bubbles = foam?.mt_bubleTransform ?? [];
        Resize(ref _bubbles, bubbles.Length);
        Resize(ref _bubbleScales, bubbles.Length);
        for (var i = 0; i < bubbles.Length; i++)
        {
            _bubbles[i] = BubbleState.Of(bubbles[i], foam!.ms_bubleSpriteRenderer.ElementAtOrDefault(i));
            _bubbleScales[i] = bubbles[i].LocalScale;
        }

        _bubbleCount = foam?.m_countBuble ?? 0;
        var dress = Alive(C_DecorInit.mc_this);
        var decor = dress?.c_decor ?? [];
        Resize(ref _decor, decor.Length);
        for (var i = 0; i < decor.Length; i++)
        {
            _decor[i] = DecorState.Of(decor[i]);
        }

        for (var kind = 0; kind < _worn.Length; kind++)
        {
            _worn[kind] = dress?.f_Worn(kind);
        }
    }

    /// <summary>A copy that later captures into this state do not change.</summary>
    public SalonState Copy() => new()
    {
        _locks = (LockState[])_locks.Clone(),
        _bubbles = (BubbleState[])_bubbles.Clone(),
        _bubbleScales = (Vector3[])_bubbleScales.Clone(),
        _decor = (DecorState[])_decor.Clone(),
        _worn = (C_Decor?[])_worn.Clone(),
        _bubbleCount = _bubbleCount,
    };

    /// <summary>True when nothing a stroke changes differs: a bubble's pulse does not count.</summary>
    public bool SameAs(SalonState other) =>
        _locks.AsSpan().SequenceEqual(other._locks) && _bubbles.AsSpan().SequenceEqual(other._bubbles)
        && _decor.AsSpan().SequenceEqual(other._decor) && _worn.AsSpan().SequenceEqual(other._worn) && _bubbleCount == other._bubbleCount;

    /// <summary>Puts the salon back as it was captured; parts that are gone since are left alone.</summary>
    public void Restore()
    {
        var locks = Alive(C_HairController.mc_this)?.l_usedHair ?? [];
        for (var i = 0; i < Math.Min(locks.Count, _locks.Length); i++)
        {
            _locks[i].Apply(locks[i]);
        }

        if (Alive(C_BubleController.mc_this) is { } foam)
        {
            for (var i = 0; i < Math.Min(foam.mt_bubleTransform.Length, _bubbles.Length); i++)
            {
                _bubbles[i].Apply(foam.mt_bubleTransform[i], foam.ms_bubleSpriteRenderer.ElementAtOrDefault(i), foam.Transform);
                foam.mt_bubleTransform[i].LocalScale = _bubbleScales[i];
            }

            foam.m_countBuble = _bubbleCount;
        }

        if (Alive(C_DecorInit.mc_this) is { } dress)
        {
            for (var i = 0; i < Math.Min(dress.c_decor.Length, _decor.Length); i++)
            {
                _decor[i].Apply(dress.c_decor[i]);
            }

            for (var kind = 0; kind < _worn.Length; kind++)
            {
                dress.f_SetWorn(kind, _worn[kind]);
            }
        }
    }

    /// <summary>A controller's slot, or none while it still names the last game's, destroyed by the way home.</summary>
    private static T? Alive<T>(T? slot) where T : Component => slot is { IsDestroyed: false } ? slot : null;

    private static void Resize<T>(ref T[] items, int length)
    {
        if (items.Length != length)
        {
            items = new T[length];
        }
    }

    private readonly record struct LockState(
        Vector3 PivotPosition, Quaternion PivotRotation, Vector3 PivotScale, Vector3 LockScale,
        float Rest, float XScale, float DepthTarget, float FlutterTime, int Color, int Style, bool Used, bool UsedCombo)
    {
        public static LockState Of(C_Hair hair)
        {
            var pivot = hair.mt_transParent ?? hair.Transform;
            return new LockState(
                pivot.LocalPosition, pivot.LocalRotation, pivot.LocalScale, hair.Transform.LocalScale,
                hair.m_yScaleHair, hair.m_xScale, hair.m_zPosTarget, hair.m_time, hair.m_idColor, hair.m_idPlaice, hair.m_used, hair.m_usedCombo);
        }

        public void Apply(C_Hair hair)
        {
            var pivot = hair.mt_transParent ?? hair.Transform;
            (pivot.LocalPosition, pivot.LocalRotation, pivot.LocalScale) = (PivotPosition, PivotRotation, PivotScale);
            hair.f_SetColor(Color);
            hair.f_SetPlaice(Style);
            hair.Transform.LocalScale = LockScale;
            (hair.m_yScaleHair, hair.m_xScale, hair.m_zPosTarget, hair.m_time) = (Rest, XScale, DepthTarget, FlutterTime);
            (hair.m_used, hair.m_usedCombo) = (Used, UsedCombo);
        }
    }

    private readonly record struct BubbleState(Transform? Parent, Vector3 Position, Quaternion Rotation, Sprite? Sprite)
    {
        public static BubbleState Of(Transform bubble, SpriteRenderer? renderer) =>
            new(bubble.Parent, bubble.LocalPosition, bubble.LocalRotation, renderer?.Sprite);

        public void Apply(Transform bubble, SpriteRenderer? renderer, Transform pool)
        {
            var buble = bubble.SceneObject.GetComponent<C_Buble>();
            buble?.StopAllRoutines();
            bubble.SetParent(Parent);
            (bubble.LocalPosition, bubble.LocalRotation) = (Position, Rotation);
            if (renderer is not null)
            {
                renderer.Sprite = Sprite;
            }

            if (bubble.SceneObject.GetComponent<CircleCollider2D>() is { } circle)
            {
                circle.Enabled = true;
            }

            // a bubble on the hair pulses again; one in the pool rests
            if (Parent != pool)
            {
                buble?.f_Work();
            }
        }
    }

    private readonly record struct DecorState(Transform? Parent, Vector3 Position, Sprite? Sprite)
    {
        public static DecorState Of(C_Decor decor) => new(decor.Transform.Parent, decor.Transform.LocalPosition, decor.ms_spriteRenderer?.Sprite);

        public void Apply(C_Decor decor)
        {
            decor.StopAllRoutines();
            decor.Transform.SetParent(Parent);
            decor.Transform.LocalPosition = Position;
            if (decor.ms_spriteRenderer is not null)
            {
                decor.ms_spriteRenderer.Sprite = Sprite;
            }

            if (decor.mc_collider is not null)
            {
                decor.mc_collider.Enabled = true;
            }
        }
    }
}
