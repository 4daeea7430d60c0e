/*
 * Picks one animal's locks and passes tools that act on the whole head to them. f_Init claims the
 * shared instance if its slot is empty and calls f_SetHair, which activates the locks of the given
 * animal and collects them in l_usedHair. The hairdryer, towel and comb methods walk that list, so
 * they do nothing until an animal has been set.
 */
using System.Numerics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Hair;

/// <summary>Knows the locks of all twelve animals, activates the chosen animal's, and relays whole-head tools to them.</summary>
public sealed class C_HairController : Component
{
    internal C_Hair[] c_hairZebra = Array.Empty<C_Hair>();
    internal C_Hair[] c_hairGiraffe = Array.Empty<C_Hair>();
    internal C_Hair[] c_hairTiger = Array.Empty<C_Hair>();
    internal C_Hair[] c_hairElephant = Array.Empty<C_Hair>();
    internal C_Hair[] c_hairCow = Array.Empty<C_Hair>();
    internal C_Hair[] c_hairBear = Array.Empty<C_Hair>();
    internal C_Hair[] c_hairHippo = Array.Empty<C_Hair>();
    internal C_Hair[] c_hairLeo = Array.Empty<C_Hair>();
    internal C_Hair[] c_hairLama = Array.Empty<C_Hair>();
    internal C_Hair[] c_hairParrot = Array.Empty<C_Hair>();
    internal C_Hair[] c_hairLion = Array.Empty<C_Hair>();
    internal C_Hair[] c_hairPig = Array.Empty<C_Hair>();
    internal Transform[] m_forvardHair = Array.Empty<Transform>();
    internal Transform[] m_centrHair = Array.Empty<Transform>();
    internal List<C_Hair> l_usedHair = new();

    public static C_HairController? mc_this;

    /// <summary>The lock arrays in animal index order.</summary>
    internal C_Hair[][] HairOfAnimals =>
        new[]
        {
            c_hairZebra, c_hairGiraffe, c_hairTiger, c_hairElephant, c_hairCow, c_hairBear,
            c_hairHippo, c_hairLeo, c_hairLama, c_hairParrot, c_hairLion, c_hairPig,
        };

    public void f_Init(int _idPlayer)
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        f_SetHair(_idPlayer);
    }

    public void f_SetHair(int _idPlayer)
    {
        // The index selects from twelve arrays, so anything outside 0..11 activates no lock.
        if (_idPlayer is < 0 or > 11)
        {
            return;
        }

        // Both depth markers are per animal and have to be filled at this index. f_Activ compares
        // each lock's z with them to choose its layer.
        var forward = m_forvardHair[_idPlayer].Position.Z;
        var centre = m_centrHair[_idPlayer].Position.Z;
        foreach (var hair in HairOfAnimals[_idPlayer])
        {
            hair.f_Activ(forward, centre);
            l_usedHair.Add(hair);
        }
    }

    public void f_UsedHairdryer(Vector3 pos)
    {
        foreach (var hair in l_usedHair)
        {
            hair.f_UsedHairdryer(pos);
        }
    }

    public void f_DoneTowel()
    {
        foreach (var hair in l_usedHair)
        {
            hair.f_DoneTowel();
        }
    }

    /// <summary>
    /// Unlike f_DoneTowel, this clears only the two flags, so the locks keep the length and
    /// direction the comb gave them.
    /// </summary>
    public void f_DoneCombo()
    {
        foreach (var hair in l_usedHair)
        {
            hair.m_used = false;
            hair.m_usedCombo = false;
        }
    }
}
