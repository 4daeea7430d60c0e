using CritterCurls.Engine.Scene;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Hair;

namespace CritterCurls.Game.Album;

/// <summary>The look of the animal in the salon: read for the album, and put back when a kept look reopens.</summary>
public static class SalonLook
{
    /// <summary>The shortest and longest rest lengths a lock can have.</summary>
    public const float ShortestLength = 0.3f;
    public const float LongestLength = 2.05f;

    /// <summary>The locks of the animal in the salon, by their place in its rig, and the decorations it wears.</summary>
    public static (KeptLock[] Locks, KeptDecoration[] Decorations) Read()
    {
        var locks = (C_HairController.mc_this?.l_usedHair ?? [])
            .Select(hair => new KeptLock(Place(hair), hair.m_yScaleHair, hair.m_idColor, hair.m_idPlaice))
            .ToArray();
        var decorations = new List<KeptDecoration>();
        if (C_DecorInit.mc_this is { } dress)
        {
            for (var kind = 0; kind < 3; kind++)
            {
                if (dress.f_Worn(kind) is { } worn && Array.IndexOf(dress.c_decor, worn) is var at and >= 0)
                {
                    decorations.Add(new KeptDecoration(kind, at - kind * 5));
                }
            }
        }

        return (locks, decorations.ToArray());
    }

    /// <summary>
    /// Gives the animal in the salon the kept look's locks and decorations. What the game no longer has (a lock
    /// place, a colour or style, a decoration) is left as the scene made it, with one warning for the look.
    /// </summary>
    public static void Apply(GameEngine engine, Look look)
    {
        var kept = look.Locks.GroupBy(hair => hair.Place).ToDictionary(group => group.Key, group => group.First());
        var unknown = 0;
        var found = 0;
        foreach (var hair in C_HairController.mc_this?.l_usedHair ?? [])
        {
            if (!kept.TryGetValue(Place(hair), out var keptLock))
            {
                continue;
            }

            found++;
            if (keptLock.Color is < 0 or > 7 || keptLock.Style is < 0 or > 2 || !float.IsFinite(keptLock.Length))
            {
                unknown++;
                continue;
            }

            hair.f_Rest(Math.Clamp(keptLock.Length, ShortestLength, LongestLength));
            hair.f_SetColor(keptLock.Color);
            hair.f_SetPlaice(keptLock.Style);
        }

        unknown += kept.Count - found;
        foreach (var worn in look.Decorations)
        {
            if (C_DecorInit.mc_this?.f_Wear(worn.Kind, worn.Index) != true)
            {
                unknown++;
            }
        }

        if (unknown > 0)
        {
            engine.Log.Warning($"a kept look of the {look.Animal} names {unknown} lock(s), colours, styles or decorations this game does not have: opened without them");
        }
    }

    /// <summary>A lock's place in its animal's rig: the name of its pivot.</summary>
    public static string Place(C_Hair hair) => (hair.mt_transParent ?? hair.Transform.Parent)?.SceneObject.Name ?? hair.SceneObject.Name;
}
