/*
 * Gives one lock the operations of each hair tool, working on two transforms: the parent as pivot
 * for turning, depth and mirroring, and the lock itself for length. f_Activ has to run first,
 * because it fills both transforms, the ids read from the sprite's name, the resting length
 * m_yScaleHair and the resting depth m_zPosTarget. Towel and comb change only the visible length,
 * while scissors, growth and f_Rest change the resting length too. Style and colour changes go
 * through ShowSprite, which picks the sprite from C_Sprite's tables.
 */
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;

namespace CritterCurls.Game.Hair;

/// <summary>
/// One hair lock: a sprite growing from its pivot (the parent at its root). Every hair tool has one operation here;
/// the lock turns by turning the pivot, moves in depth by moving the pivot, and flutters by mirroring the pivot's x.
/// The lock's own local y scale is its visible length.
/// </summary>
public sealed class C_Hair : Component
{
    private const float ShortestRest = 0.3f;
    private const float LongestBeforeGrowthStops = 2f;
    /// <summary>How much one physics step of the scissors cuts off a lock.</summary>
    private const float CutStep = 0.05f;

    /// <summary>How much one physics step of the growth tool adds to a lock.</summary>
    private const float GrowthStep = 0.05f;

    internal float m_xScale;
    internal float m_yScaleHair;
    internal float m_zPosTarget;
    internal float m_time;
    internal Transform? mt_trans;
    internal Transform? mt_transParent;
    internal SpriteRenderer? ms_hair;
    internal int m_idHair;
    internal int m_idPlaice;
    internal int m_idColor;
    public bool m_used;
    public bool m_usedCombo;

    private Transform Lock => mt_trans!;

    private Transform Pivot => mt_transParent!;

    private float Length => Lock.LocalScale.Y;

    public void f_Activ(float _zPosForvard, float _zPosCenter)
    {
        mt_trans = Transform;
        mt_transParent = Transform.Parent ?? Transform;
        ms_hair = SceneObject.GetComponent<SpriteRenderer>();

        // f_HairID returns style, variant and colour in that order, so m_idHair holds the variant
        // and m_idPlaice the style. "S_5_1" gives plaice 1, hair 1 and colour 5.
        var ids = C_Sprite.f_HairID(SpriteName(ms_hair?.Sprite));
        m_idHair = ids[1];
        m_idPlaice = ids[0];
        m_idColor = ids[2];

        // The length is set up on the pivot, and moves to the lock here. With the pivot back at y
        // 1, turning or mirroring it leaves the length alone, and Length reads the whole of it.
        var pivotScale = Pivot.LocalScale;
        Lock.LocalScale = new Vector3(Lock.LocalScale.X, pivotScale.Y, 1f);
        Pivot.LocalScale = new Vector3(pivotScale.X, 1f, 1f);
        m_xScale = Pivot.LocalScale.X;
        m_yScaleHair = Lock.LocalScale.Y;

        // Sorts the lock into a front, middle or back layer by its starting z. With forward -1 and
        // centre 0, a lock at -1.5 gets -1.2, one at -0.5 gets -0.1 and one at 0.5 gets 1.
        var z = Lock.Position.Z;
        if (z < _zPosForvard)
        {
            m_zPosTarget = _zPosForvard - 0.2f;
        }
        else if (z < _zPosCenter)
        {
            m_zPosTarget = _zPosCenter - 0.1f;
        }
        else if (z > _zPosCenter)
        {
            m_zPosTarget = _zPosCenter + 1.0f;
        }
    }

    public Transform f_Shampoo() => Pivot;

    public void f_Shower(Vector2 _pos)
    {
        var position = Pivot.Position;
        // Wet locks are layered by height: each unit of y lowers z by 0.1, so a lock at y 2 lies
        // 0.2 below its resting depth.
        Pivot.Position = new Vector3(position.X, position.Y, m_zPosTarget - position.Y / 10f);
        Lock.LocalScale = new Vector3(1f, m_yScaleHair, 1f);
        // This quaternion is a half turn about z, so the lock's y axis points straight down
        // whatever the tool's position.
        Pivot.LocalRotation = new Quaternion(0f, 0f, 1f, 0f);
    }

    public void f_Towel(Vector3 _pos)
    {
        PointToward(_pos);
        Stretch(_pos);
        // The farther the tool, the smaller the z: at distance 2 the lock sits 0.1 below its
        // resting depth. The hairdryer uses the opposite sign.
        SetDepth(m_zPosTarget - Distance(_pos) / 20f);
    }

    public void f_DoneTowel()
    {
        m_used = false;
        SetLength(m_yScaleHair);
    }

    public void f_Combo(Vector3 _pos)
    {
        PointToward(_pos);
        Stretch(_pos);
    }

    public void f_ComboPos(Vector3 _pos) => SetDepth(m_zPosTarget - Distance(_pos) / 20f);

    public Color f_Scissors()
    {
        if (Length > ShortestRest)
        {
            m_yScaleHair -= CutStep;
            SetLength(m_yScaleHair);
        }

        // The last cut can overshoot, so the resting length is clamped with the visible one: 0.32
        // is cut to 0.27 and then set to 0.3. At exactly 0.3 neither branch runs.
        if (Length < ShortestRest)
        {
            m_yScaleHair = ShortestRest;
            SetLength(ShortestRest);
        }

        var colors = C_Variable.mc_this?.mc_hairColor;
        return colors is not null && m_idColor >= 0 && m_idColor < colors.Length ? colors[m_idColor] : Color.White;
    }

    public void f_UsedHairdryer(Vector3 pos)
    {
        PointAt(pos, away: true);
        // The countdown runs at 1.5 times real time from 0.05, so the mirror flips about every
        // 0.033 seconds, and at most once a call on slow frames.
        m_time -= Engine.Time.DeltaTime * 1.5f;
        if (m_time < 0f)
        {
            m_time = 0.05f;
            m_xScale = -m_xScale;
        }

        var scale = Pivot.LocalScale;
        Pivot.LocalScale = new Vector3(m_xScale, scale.Y, 1f);
        SetDepth(m_zPosTarget + Distance(pos) / 20f);
    }

    public void f_HairExtensions()
    {
        // The limit is tested before the step, so the length may end just above it: 1.98 grows to
        // 2.03 and then stops.
        if (Length < LongestBeforeGrowthStops)
        {
            m_yScaleHair += GrowthStep;
            SetLength(m_yScaleHair);
        }
    }

    /// <summary>Rests at <paramref name="length"/>, as a kept look had it.</summary>
    public void f_Rest(float length)
    {
        // The resting length has to change too, since f_Shower and f_DoneTowel restore the lock
        // from it.
        m_yScaleHair = length;
        SetLength(length);
    }

    public void f_SetPlaice(int idPlaice)
    {
        if (idPlaice == m_idPlaice)
        {
            return;
        }

        if (idPlaice is >= 0 and <= 2)
        {
            ShowSprite(idPlaice, m_idColor);
        }

        // Stored even when out of range; the picture then stays as it was, and ShowSprite refuses
        // further changes until a valid style is set.
        m_idPlaice = idPlaice;
    }

    public void f_SetColor(int idColor)
    {
        if (idColor == m_idColor)
        {
            return;
        }

        if (idColor is >= 0 and <= 7)
        {
            ShowSprite(m_idPlaice, idColor);
        }

        m_idColor = idColor;
    }

    private static string SpriteName(Sprite? sprite)
    {
        var name = sprite?.Name ?? "";
        return name[(name.LastIndexOf('/') + 1)..];
    }

    private void ShowSprite(int plaice, int color)
    {
        if (plaice is < 0 or > 2 || color is < 0 or > 7 || m_idHair is < 0 or > 2 || ms_hair is null || C_Sprite.mc_this is not { } catalogue)
        {
            return;
        }

        // Each variant's table holds eight colours per style, so style 1 with colour 5 is index
        // 13. The checks above keep the index within 0..23.
        var index = plaice * 8 + color;
        ms_hair.Sprite = m_idHair switch
        {
            0 => catalogue.f_Hair_0(index),
            1 => catalogue.f_Hair_1(index),
            _ => catalogue.f_Hair_2(index),
        };
    }

    private void PointToward(Vector3 pos) => PointAt(pos, away: false);

    private void PointAt(Vector3 pos, bool away)
    {
        var from = Pivot.Position;
        var d = new Vector2(pos.X - from.X, pos.Y - from.Y);
        var theta = 0f;
        // Normalizing a zero vector would give NaN, so a tool exactly on the pivot leaves the lock
        // upright.
        if (d.LengthSquared() > 0f)
        {
            d = Vector2.Normalize(d);
            // Turning by theta sends the y axis to (-sin, cos), hence the swapped arguments. A
            // tool straight to the right gives -90 degrees toward it and +90 degrees away.
            theta = away ? MathF.Atan2(d.X, -d.Y) : MathF.Atan2(-d.X, d.Y);
        }

        Pivot.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, theta);
    }

    private void Stretch(Vector3 pos)
    {
        // Length follows the tool's distance from the lock, capped at 0.09 over the resting
        // length. With a rest of 1, distance 0.1 gives 0.45 and distance 1 gives 3.6, cut to 1.09.
        // The cap stays under the 0.1 tested here, so the next call can follow the tool again.
        if (Length <= m_yScaleHair + 0.1f)
        {
            var own = Lock.Position;
            SetLength(3.5f * Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(pos.X, pos.Y)) + 0.1f);
        }

        if (Length > m_yScaleHair + 0.09f)
        {
            SetLength(m_yScaleHair + 0.09f);
        }
    }

    private float Distance(Vector3 pos)
    {
        var from = Pivot.Position;
        return Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(pos.X, pos.Y));
    }

    private void SetDepth(float z)
    {
        var position = Pivot.Position;
        Pivot.Position = new Vector3(position.X, position.Y, z);
    }

    private void SetLength(float length) => Lock.LocalScale = new Vector3(Lock.LocalScale.X, length, 1f);
}
