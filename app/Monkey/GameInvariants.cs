
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Album;
using CritterCurls.Game.Core;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Grownups;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Tools;
using CritterCurls.Overlays;
using CritterCurls.Scenes.Game;

namespace CritterCurls.App.Monkey;

/// <summary>
/// The rules a game must keep whatever a child presses, read from the game's own controllers after a frame:
/// one animal and one tool's working object at most, the foam pool's counter inside the pool and the pool never
/// growing or shrinking, every decoration worn and every decoration place holding only its own kind, every lock's
/// rest length, colour and style among those the game has (whatever undo put back), the album's looks never fewer
/// than the most seen but through a grown-up's delete, and no more scene objects than <see cref="ObjectLimit"/>.
/// </summary>
public sealed class GameInvariants
{
    /// <summary>About four times the game scene's twelve hundred objects, far below what a leak per press reaches in a long run.</summary>
    public const int DefaultObjectLimit = 5_000;

    // the kinds of decoration, as the decorations number them
    private const int Trappings = 0;
    private const int Glasses = 1;
    private const int Hats = 2;

    // lengths change in steps of 0.05 from the rig's, so they land a float's error beside the bounds
    private const float LengthSlack = 1e-4f;

    // the album is counted every so many frames: each count reads the file
    private const int FramesPerAlbumCount = 30;

    private readonly Func<GameEngine, (string Kind, string Detail)?>? _more;
    private int? _poolSize;
    private bool _cornerWasOpen;
    private bool _goodbyeWasShown;
    private int _passesAtCornerClosed;
    private int _passesAtGoodbye;
    private int _mostLooks;

    /// <param name="more">A further rule, checked after the game's own.</param>
    public GameInvariants(int objectLimit = DefaultObjectLimit, Func<GameEngine, (string Kind, string Detail)?>? more = null)
    {
        ObjectLimit = objectLimit;
        _more = more;
    }

    public int ObjectLimit { get; }

    /// <summary>The most scene objects seen after a frame so far.</summary>
    public int MostObjects { get; private set; }

    /// <summary>The first broken rule, or null.</summary>
    public Violation? Check(GameEngine engine, long frame)
    {
        var broken = Animals() ?? Tools() ?? Foam() ?? Decorations() ?? Hair() ?? Album(engine, frame) ?? Objects(engine) ?? GrownUps(engine) ?? _more?.Invoke(engine);
        return broken is { } found ? new Violation(frame, found.Kind, found.Detail) : null;
    }

    private static (string Kind, string Detail)? Animals()
    {
        if (C_GameMananger.mc_this is not { IsDestroyed: false } flow)
        {
            return null;
        }

        return CountActive(flow.mg_player) > 1 ? ("animals", "animals active at once: " + ActiveNames(flow.mg_player)) : null;
    }

    private static (string Kind, string Detail)? Tools()
    {
        if (C_InstrumentController.mc_this is not { IsDestroyed: false } tools)
        {
            return null;
        }

        return CountActive(tools.mg_instrument) > 1 ? ("tools", "working objects active at once: " + ActiveNames(tools.mg_instrument)) : null;
    }

    private (string Kind, string Detail)? Foam()
    {
        if (C_BubleController.mc_this is not { IsDestroyed: false } foam || foam.mt_bubleTransform.Length == 0)
        {
            return null;
        }

        var size = foam.mt_bubleTransform.Length;
        _poolSize ??= size;
        if (size != _poolSize)
        {
            return ("foam", $"the bubble pool holds {size} bubbles, it held {_poolSize}");
        }

        if (foam.m_countBuble < 0 || foam.m_countBuble > size)
        {
            return ("foam", $"the bubble counter is {foam.m_countBuble}, outside 0..{size}");
        }

        var lost = 0;
        foreach (var buble in foam.mt_bubleTransform)
        {
            lost += buble.SceneObject.IsDestroyed ? 1 : 0;
        }

        return lost > 0 ? ("foam", $"{lost} of the pool's {size} bubbles were destroyed") : null;
    }

    private static (string Kind, string Detail)? Decorations()
    {
        if (C_DecorInit.mc_this is not { IsDestroyed: false } dress)
        {
            return null;
        }

        return Worn("trappings", dress.c_trappings, Trappings) ?? Worn("glasses", dress.c_glasses, Glasses) ?? Worn("hat", dress.c_hats, Hats)
            ?? Places("trappings", dress.mt_trappingsParent, Trappings) ?? Places("glasses", dress.mt_glassesParent, Glasses)
            ?? Places("hats", dress.mt_hatsParent, Hats);

        static (string, string)? Worn(string slot, C_Decor? worn, int kind) =>
            worn is not null && worn.m_idDecor != kind ? ("decorations", $"the {slot} slot holds '{worn.Transform.Path}' of kind {worn.m_idDecor}") : null;

        static (string, string)? Places(string slot, Transform?[] places, int kind)
        {
            foreach (var place in places)
            {
                for (var i = 0; place is not null && i < place.ChildCount; i++)
                {
                    if (place.GetChild(i).SceneObject.GetComponent<C_Decor>() is { } decor && decor.m_idDecor != kind)
                    {
                        return ("decorations", $"the {slot} place '{place.Path}' holds '{decor.Transform.Path}' of kind {decor.m_idDecor}");
                    }
                }
            }

            return null;
        }
    }

    private static (string Kind, string Detail)? Hair()
    {
        if (C_HairController.mc_this is not { IsDestroyed: false } hair)
        {
            return null;
        }

        foreach (var hairLock in hair.l_usedHair)
        {
            var length = hairLock.m_yScaleHair;
            if (length < SalonLook.ShortestLength - LengthSlack || length > SalonLook.LongestLength + LengthSlack || !float.IsFinite(length))
            {
                return ("hair", $"'{hairLock.Transform.Path}' rests at {length}, outside {SalonLook.ShortestLength}..{SalonLook.LongestLength}");
            }

            if (hairLock.m_idColor is < 0 or > 7 || hairLock.m_idPlaice is < 0 or > 2)
            {
                return ("hair", $"'{hairLock.Transform.Path}' has colour {hairLock.m_idColor} and style {hairLock.m_idPlaice}, not among the game's");
            }
        }

        return null;
    }

    private (string Kind, string Detail)? Album(GameEngine engine, long frame)
    {
        var album = engine.GetSystem<LookAlbum>();
        if (album.File is null || frame % FramesPerAlbumCount != 0 || album.Count().GetAwaiter().GetResult() is not { } count)
        {
            return null;
        }

        var kept = count + album.Deleted;
        var fell = kept < _mostLooks;
        var before = _mostLooks;
        _mostLooks = Math.Max(_mostLooks, kept);
        return fell ? ("album", $"the album holds {count} looks after {album.Deleted} deleted, it held {before}") : null;
    }

    private (string Kind, string Detail)? Objects(GameEngine engine)
    {
        var count = 0;
        var roots = engine.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            count += CountUnder(roots[i].Transform);
        }

        MostObjects = Math.Max(MostObjects, count);
        return count > ObjectLimit ? ("objects", $"{count} scene objects, more than {ObjectLimit}") : null;
    }

    /// <summary>The grown-ups' corner opens, and the goodbye screen goes, only after a gate passed since it last closed or came.</summary>
    private (string Kind, string Detail)? GrownUps(GameEngine engine)
    {
        var passes = engine.GetSystem<ParentalGate>().Passes;
        var corner = engine.GetSystem<GrownUpsCorner>().IsOpen;
        var goodbye = engine.GetSystem<GoodbyeScreen>().IsShown;
        var broken = corner && !_cornerWasOpen && passes == _passesAtCornerClosed
            ? ("grown-ups", "the grown-ups' corner opened without a passed gate")
            : !goodbye && _goodbyeWasShown && passes == _passesAtGoodbye
                ? ("grown-ups", "the goodbye screen went away without a passed gate")
                : ((string, string)?)null;
        _passesAtCornerClosed = corner ? _passesAtCornerClosed : passes;
        _passesAtGoodbye = goodbye && !_goodbyeWasShown ? passes : _passesAtGoodbye;
        (_cornerWasOpen, _goodbyeWasShown) = (corner, goodbye);
        return broken;
    }

    private static int CountUnder(Transform transform)
    {
        // indexed loops: this runs over every object after every frame, and must not allocate
        var count = 1;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            count += CountUnder(transform.GetChild(i));
        }

        return count;
    }

    private static int CountActive(SceneObject[] objects)
    {
        var count = 0;
        foreach (var candidate in objects)
        {
            count += !candidate.IsDestroyed && candidate.ActiveSelf ? 1 : 0;
        }

        return count;
    }

    private static string ActiveNames(SceneObject[] objects) =>
        string.Join(", ", objects.Where(static o => !o.IsDestroyed && o.ActiveSelf).Select(static o => o.Name));
}
