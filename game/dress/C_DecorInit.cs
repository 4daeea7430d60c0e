using System.Numerics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Dress;

/// <summary>
/// Sets the fifteen decorations up for the chosen animal (where each kind sits on it) and remembers which decoration
/// of each kind the animal wears, so a new one sends the old one back to the table.
/// </summary>
public sealed class C_DecorInit : Component
{
    internal C_Decor[] c_decor = Array.Empty<C_Decor>();
    internal Transform?[] mt_glassesParent = Array.Empty<Transform?>();
    internal Transform?[] mt_trappingsParent = Array.Empty<Transform?>();
    internal Transform?[] mt_hatsParent = Array.Empty<Transform?>();
    internal Vector3[] m_hats_0 = Array.Empty<Vector3>();
    internal Vector3[] m_hats_1 = Array.Empty<Vector3>();
    internal Vector3[] m_hats_2 = Array.Empty<Vector3>();
    internal Vector3[] m_hats_3 = Array.Empty<Vector3>();
    internal Vector3[] m_hats_4 = Array.Empty<Vector3>();
    internal Vector3[] m_trappings_0 = Array.Empty<Vector3>();
    internal Vector3[] m_trappings_1 = Array.Empty<Vector3>();
    internal Vector3[] m_trappings_2 = Array.Empty<Vector3>();
    internal Vector3[] m_trappings_3 = Array.Empty<Vector3>();
    internal Vector3[] m_trappings_4 = Array.Empty<Vector3>();
    internal C_Decor? c_trappings;
    internal C_Decor? c_glasses;
    internal C_Decor? c_hats;

    public static C_DecorInit? mc_this;

    public void f_Init(int _idPlayer)
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        var trappings = new[] { m_trappings_0, m_trappings_1, m_trappings_2, m_trappings_3, m_trappings_4 };
        var hats = new[] { m_hats_0, m_hats_1, m_hats_2, m_hats_3, m_hats_4 };
        for (var k = 0; k < 5; k++)
        {
            // c_decor is laid out in blocks of five by kind, so k = 2 sets up pieces 2, 7 and 12.
            // The place tables are indexed by decoration first and animal second; glasses need no
            // table, as they sit at their parent's origin.
            c_decor[k].f_StartGame(0, k, mt_trappingsParent[_idPlayer], trappings[k][_idPlayer]);
            c_decor[k + 5].f_StartGame(1, k, mt_glassesParent[_idPlayer], Vector3.Zero);
            c_decor[k + 10].f_StartGame(2, k, mt_hatsParent[_idPlayer], hats[k][_idPlayer]);
        }
    }

    public void f_UsedDecor(int _idDecor, C_Decor _decor)
    {
        if (_idDecor is < 0 or > 2)
        {
            return;
        }

        ref var worn = ref Worn(_idDecor);
        if (worn is not null && worn != _decor)
        {
            worn.f_Muve(false);
        }

        worn = _decor;
        _decor.f_Muve(true);
    }

    /// <summary>The decoration of kind 0..2 the animal wears, or null.</summary>
    public C_Decor? f_Worn(int _idDecor) => _idDecor is >= 0 and <= 2 ? Worn(_idDecor) : null;

    /// <summary>Puts decoration <paramref name="_index"/> of a kind on the animal at once, as a kept look wore it; false when there is none such.</summary>
    public bool f_Wear(int _idDecor, int _index)
    {
        if (_idDecor is < 0 or > 2 || _index is < 0 or > 4 || _idDecor * 5 + _index >= c_decor.Length)
        {
            return false;
        }

        var decor = c_decor[_idDecor * 5 + _index];
        Worn(_idDecor) = decor;
        decor.f_Wear();
        return true;
    }

    /// <summary>Remembers <paramref name="_decor"/> (or none) as the one of its kind the animal wears, as undo puts it back.</summary>
    public void f_SetWorn(int _idDecor, C_Decor? _decor)
    {
        if (_idDecor is >= 0 and <= 2)
        {
            Worn(_idDecor) = _decor;
        }
    }

    private ref C_Decor? Worn(int _idDecor)
    {
        if (_idDecor == 1)
        {
            return ref c_glasses;
        }

        if (_idDecor == 2)
        {
            return ref c_hats;
        }

        return ref c_trappings;
    }
}
