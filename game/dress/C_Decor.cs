using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Dress;

/// <summary>
/// One decoration (a trapping, glasses or a hat): dragged off its table page onto the animal, where it glides to its
/// place, or back to the table when dropped low. Kinds: 0 trappings, 1 glasses, 2 hats.
/// </summary>
public sealed class C_Decor : Component
{
    /// <summary>World y at or below which a dropped decoration goes back to the table.</summary>
    public const float DropLine = -0.25f;

    /// <summary>How far above the pointer a carried decoration sits, so the finger does not hide it.</summary>
    private const float CarryLift = 0.1f;

    internal Transform? mt_trans;
    internal Transform? mt_startParent;
    internal Transform? mt_doneParent;
    internal SpriteRenderer? ms_spriteRenderer;
    /// <summary>
    /// Looks by number for Show: 0 is the sprite found on the renderer at setup, 1 the carried and
    /// homeward look, and 2 exists for glasses, shown once they sit in place.
    /// </summary>
    internal Sprite?[] ms_sprite = Array.Empty<Sprite?>();
    internal BoxCollider? mc_collider;
    internal Vector3 m_startPos;
    internal Vector3 m_donePos;
    internal int m_idDecor;

    /// <summary>
    /// Run it while the piece still lies on the table: parent, sprite and local position are
    /// captured here as its home. If C_Sprite exists, its decorations must be loaded by then, since
    /// the sprite getters index straight into its arrays.
    /// </summary>
    public void f_StartGame(int _idDecor, int _id, Transform? _doneParent, Vector3 _donePos)
    {
        mt_trans = Transform;
        mt_startParent = mt_trans.Parent;
        mt_doneParent = _doneParent;
        var sprites = C_Sprite.mc_this;
        ms_sprite = _idDecor switch
        {
            0 => new[] { null, sprites?.f_Trappings(_id) },
            1 => new[] { null, sprites?.f_GlassesUsed(_id), sprites?.f_Glasses(_id) },
            _ => new[] { null, sprites?.f_Hats(_id) },
        };
        ms_spriteRenderer = SceneObject.GetComponent<SpriteRenderer>();
        ms_sprite[0] = ms_spriteRenderer?.Sprite;
        mc_collider = SceneObject.GetComponent<BoxCollider>();
        m_startPos = mt_trans.LocalPosition;
        m_donePos = _donePos;
        m_idDecor = _idDecor;
    }

    /// <summary>True while the table shows this decoration's page: -4 trappings, -5 glasses, -6 hats.</summary>
    public bool f_ChekTable()
    {
        var page = C_Variable.mc_this?.m_idMuveTable;
        // Without shared state the page is null, which matches none of the pairs and gives false;
        // page -5 with kind 1 gives true.
        return (page, m_idDecor) is (-4, 0) or (-5, 1) or (-6, 2);
    }

    /// <summary>True while the pointer may pick this decoration up: its page is shown and no decoration glides.</summary>
    public bool f_Reacts() => C_Variable.mc_this?.m_muveDecor == true && f_ChekTable();

    public void f_Muve(bool _used)
    {
        if (C_Variable.mc_this is { } shared)
        {
            shared.m_muveDecor = false;
        }

        SetColliderEnabled(false);
        StopAllRoutines();
        var local = Transform.LocalPosition;
        if (_used)
        {
            C_Variable.mc_this?.f_SteMuveDecor(new Vector2(local.X, local.Y), new Vector2(m_donePos.X, m_donePos.Y));
        }
        else
        {
            Transform.SetParent(mt_startParent);
            // Read again after the change of parent, because the way home is measured in the
            // table's space. The depth is set at once, as the glide moves x and y alone.
            local = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(local.X, local.Y, m_startPos.Z);
            C_Variable.mc_this?.f_SteReturnDecor(new Vector2(local.X, local.Y), new Vector2(m_startPos.X, m_startPos.Y));
        }

        StartRoutine(nameof(IEMuve), IEMuve(_used));
    }

    /// <summary>Sits in its place on the animal at once, as at the end of the glide there, without its sound.</summary>
    public void f_Wear()
    {
        StopAllRoutines();
        Transform.SetParent(mt_doneParent);
        Transform.LocalPosition = m_donePos;
        Show(ms_sprite.Length - 1);
    }

    public IEnumerator IEMuve(bool _used)
    {
        var step = 0f;
        if (_used)
        {
            C_Player.mc_this?.f_Dressing();
            // At 1.5 per second the glide takes about 0.67 s. The last step can pass 1, so the
            // exact place, depth included, is set after the loop.
            while (step < 1f)
            {
                step += 1.5f * Engine.Time.DeltaTime;
                PlaceAlong(C_Variable.mc_this?.f_MuveDecor(step));
                yield return null;
            }

            ClickSound();
            C_Player.mc_this?.f_Finish();
            Transform.LocalPosition = m_donePos;
            if (m_idDecor == 1)
            {
                Show(2);
            }
        }
        else
        {
            Show(1);
            while (step < 1f)
            {
                step += 2f * Engine.Time.DeltaTime;
                PlaceAlong(C_Variable.mc_this?.f_ReturnDecor(step));
                yield return null;
            }

            Show(0);
            Transform.LocalPosition = m_startPos;
        }

        SetColliderEnabled(true);
        if (C_Variable.mc_this is { } shared)
        {
            shared.m_muveDecor = true;
        }
    }

    protected override void OnPointerDown()
    {
        if (!f_Reacts())
        {
            return;
        }

        ClickSound();
        Transform.SetParent(mt_startParent);
        Show(1);
    }

    protected override void OnPointerDrag()
    {
        if (!f_Reacts())
        {
            return;
        }

        var pointer = Engine.Pointer.WorldPosition;
        Transform.Position = new Vector3(pointer.X, pointer.Y + CarryLift, CarriedDepth());
    }

    protected override void OnPointerUp()
    {
        if (!f_Reacts())
        {
            return;
        }

        if (Transform.Position.Y > DropLine)
        {
            Transform.SetParent(mt_doneParent);
            C_DecorInit.mc_this?.f_UsedDecor(m_idDecor, this);
        }
        else
        {
            f_Muve(false);
        }
    }

    /// <summary>Carried at its depth on the table, so the table strip never hides it and the animal never covers it.</summary>
    private float CarriedDepth() =>
        mt_startParent is null ? m_startPos.Z : Vector3.Transform(m_startPos, mt_startParent.WorldMatrix).Z;

    private void PlaceAlong(Vector2? point)
    {
        if (point is { } at)
        {
            Transform.LocalPosition = new Vector3(at.X, at.Y, Transform.LocalPosition.Z);
        }
    }

    private void Show(int look)
    {
        if (ms_spriteRenderer is not null && look < ms_sprite.Length)
        {
            ms_spriteRenderer.Sprite = ms_sprite[look];
        }
    }

    private void SetColliderEnabled(bool enabled)
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = enabled;
        }
    }

    private void ClickSound() => C_Saund.mc_this?.f_Click(Engine.Random.Range(Sounds.Ui.FirstDecor, Sounds.Ui.FirstDecor + Sounds.Ui.DecorCount));
}
