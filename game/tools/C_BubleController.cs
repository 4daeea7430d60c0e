using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The fixed pool of foam bubbles, used as a ring: each new bubble takes the slot at the counter, whatever that
/// bubble is doing, and the counter wraps at the pool's size. Bubbles are never made or destroyed while playing.
/// </summary>
public sealed class C_BubleController : Component
{
    internal Transform[] mt_bubleTransform = Array.Empty<Transform>();
    internal SpriteRenderer[] ms_bubleSpriteRenderer = Array.Empty<SpriteRenderer>();
    internal Sprite?[] ms_bubleSprite = Array.Empty<Sprite?>();
    internal int m_countBuble;

    public static C_BubleController? mc_this;

    public void f_Init()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        foreach (var buble in mt_bubleTransform)
        {
            buble.SetParent(Transform);
        }

        m_countBuble = 0;
    }

    /// <summary>Puts the bubble of the next slot at <paramref name="_pos"/> under <paramref name="_parent"/>, at full size and pulsing.</summary>
    public void f_ActivBuble(Transform _parent, Vector2 _pos)
    {
        var slot = m_countBuble;
        if (slot >= mt_bubleTransform.Length)
        {
            return;
        }

        if (ms_bubleSprite.Length > 0 && slot < ms_bubleSpriteRenderer.Length)
        {
            ms_bubleSpriteRenderer[slot].Sprite = ms_bubleSprite[Engine.Random.Range(0, ms_bubleSprite.Length)];
        }

        var buble = mt_bubleTransform[slot];
        buble.SetParent(_parent);
        buble.Position = new Vector3(_pos, buble.Position.Z);
        buble.LocalScale = Vector3.One;
        buble.SceneObject.GetComponent<C_Buble>()?.f_Work();

        m_countBuble = slot + 1 == mt_bubleTransform.Length ? 0 : slot + 1;
    }

    /// <summary>Blows the most recently placed bubble away from <paramref name="_pos"/>; nothing once none is counted.</summary>
    public void f_Hairbray(Vector3 _pos)
    {
        if (m_countBuble < 1)
        {
            return;
        }

        m_countBuble--;
        mt_bubleTransform[m_countBuble].SceneObject.GetComponent<C_Buble>()?.f_Hairbray(_pos);
    }

    /// <summary>Parks a popped bubble under the controller; the counter drops whichever slot it held.</summary>
    public void f_DiactivBuble(Transform _buble)
    {
        m_countBuble--;
        _buble.SetParent(Transform);
        _buble.LocalPosition = Vector3.Zero;
        if (m_countBuble < 0)
        {
            m_countBuble = 0;
        }
    }
}
