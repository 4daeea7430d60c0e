using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>The shampoo: while held over a lock it puts a foam bubble under the pointer every frame, riding on that lock's head.</summary>
public sealed class C_Shampoo : ToolStroke
{
    private const string HairTag = "Hair";

    internal Collider2D? r_hit;

    /// <summary>The press frame foams as every held frame does.</summary>
    protected override void Press() => Hold();

    protected override void Hold()
    {
        C_Player.mc_this?.f_WorkInstrument();
        f_Ray(Engine.Pointer.WorldPosition);
    }

    protected override void Lift() => C_Player.mc_this?.f_Happy();

    public void f_Ray(Vector2 _pos)
    {
        // the query looks past the foam already on the hair to the lock beneath it
        r_hit = Physics2D.OverlapPoint(Engine, _pos, HairTag);
        if (r_hit?.SceneObject.GetComponent<C_Hair>() is not { } hair)
        {
            return;
        }

        C_Saund.mc_this?.f_WorkInstrument(Sounds.Work.Foam);
        var pivot = hair.f_Shampoo();
        C_BubleController.mc_this?.f_ActivBuble(pivot.Parent ?? pivot, _pos);
    }
}
