using System.Numerics;
using CritterCurls.Engine.Animation;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// One animal figure from its rig: the parts under the stage, one renderer per face group (eyes, mouth) whose sprite
/// the states swap, the animator with the ten states, the character, its ground shadow, its steps when it walks in,
/// and the hair on the crown.
/// </summary>
internal static class AnimalLayout
{
    private static readonly Color Hidden = Color.White.WithAlpha(0f);

    /// <summary>Where in its loop the idle blinks, and for how long, as fractions of the loop.</summary>
    private const float BlinkAt = 0.72f;
    private const float BlinkFor = 0.05f;

    /// <summary>The shadow lies behind every part and lock of the figure.</summary>
    private const float ShadowDepth = 0.01f;

    public static C_Player Build(SceneKit kit, Transform stage, string folder, int index, C_HairController hair)
    {
        var figure = kit.Object(folder, stage);
        var animator = figure.AddComponent<Animator>();
        var player = figure.AddComponent<C_Player>();
        player.m_voicePitch = Animals.VoicePitch[index];
        var rig = AnimalRig.Load(kit.Engine, folder);
        var parts = rig is null ? null : BuildParts(kit, figure.Transform, rig);
        // an animal without its rig stands bald and still, but still answers every trigger its character pulls
        var states = AnimalStates.All.ToDictionary(s => s, s => rig is not null && parts is not null
            ? State(kit, rig, parts, s)
            : new AnimatorState(s, AnimalMotions.Duration(s), AnimalMotions.Loops(s)));
        foreach (var (name, state) in states)
        {
            animator.AddTrigger(name, state);
        }

        animator.EntryState = states[AnimalStates.Idle0];
        states[AnimalStates.Dressing].ExitState = states[AnimalStates.Idle0];
        if (rig is null || parts is null)
        {
            HairLayout.BuildBald(kit, figure.Transform, index, hair);
            return player;
        }

        var steps = figure.AddComponent<WalkSteps>();
        if (rig.Shadow is not null)
        {
            steps.Shadow = kit.Picture("Shadow", figure.Transform, rig.Shadow, 0f, 0f, ShadowDepth).Transform;
        }

        HairLayout.Build(kit, rig, figure.Transform, parts, index, hair);
        return player;
    }

    /// <summary>
    /// A parent must come before its children in the rig's list and be named by its key, which for
    /// a grouped part is the group; otherwise the child hangs straight from the figure.
    /// </summary>
    private static Dictionary<string, Transform> BuildParts(SceneKit kit, Transform figure, AnimalRig rig)
    {
        var byName = new Dictionary<string, Transform>();
        foreach (var part in rig.Parts)
        {
            var key = part.Group ?? part.Name;
            // The first part with a key fixes its parent, place and scale; later ones get no
            // renderer.
            if (byName.ContainsKey(key))
            {
                continue;
            }

            var parent = part.Parent is not null && byName.TryGetValue(part.Parent, out var found) ? found : figure;
            var renderer = kit.Picture(key, parent, part.Sprite, part.Local.X, part.Local.Y, part.Local.Z);
            renderer.Transform.LocalScale = new Vector3(part.Scale[0], part.Scale[1], 1f);
            if (part.Group is not null)
            {
                // The starting sprite is the group's first shown member, or this part's own when
                // none is shown.
                renderer.Sprite = kit.Sprite(rig.Parts.Find(p => p.Group == part.Group && p.Shown)?.Sprite ?? part.Sprite);
            }
            else if (!part.Shown)
            {
                // A part not shown still gets a renderer, at zero alpha, so that a face's colour
                // track can reveal it.
                renderer.Color = Hidden;
            }

            byName[key] = renderer.Transform;
        }

        return byName;
    }

    private static AnimatorState State(SceneKit kit, AnimalRig rig, Dictionary<string, Transform> parts, string name)
    {
        var length = AnimalMotions.Duration(name);
        if (!rig.TracksByState.TryGetValue(name, out var kept))
        {
            kept = (Motion(rig, parts, name, length), Tints(rig, parts, name));
            rig.TracksByState[name] = kept;
        }

        var tracks = new List<AnimatorTrack>(kept.Motion);
        if (rig.Faces.TryGetValue(name, out var face))
        {
            AddFace(kit, rig, parts, tracks, face, blinkIn: name == AnimalStates.Idle0 ? length : 0f);
        }

        tracks.AddRange(kept.Tints);
        return new AnimatorState(name, length, AnimalMotions.Loops(name), tracks.ToArray());
    }

    /// <summary>The state's moves of the figure's parts: the same for every figure built from the rig, so made once.</summary>
    private static AnimatorTrack[] Motion(AnimalRig rig, Dictionary<string, Transform> parts, string name, float length)
    {
        var tracks = new List<AnimatorTrack>();
        foreach (var (part, property, keys) in AnimalMotions.Of(name, length))
        {
            if (!parts.TryGetValue(part, out var target))
            {
                continue;
            }

            var rest = property switch
            {
                AnimatedProperty.PositionX => target.LocalPosition.X,
                AnimatedProperty.PositionY => target.LocalPosition.Y,
                _ => 0f,
            };
            var curve = Curve.Smooth(keys.Select(k => (k.T, k.V + rest)).ToArray());
            tracks.Add(new TransformTrack(PathBelow(rig, part, target), property, curve));
        }

        return tracks.ToArray();
    }

    /// <summary>The eyes and the mouth the state's face shows: pictures, looked up at every build.</summary>
    private static void AddFace(SceneKit kit, AnimalRig rig, Dictionary<string, Transform> parts, List<AnimatorTrack> tracks, RigFace face, float blinkIn)
    {
        foreach (var member in new[] { face.Eyes, face.Mouth })
        {
            var part = rig.Parts.Find(p => p.Name == member);
            if (part?.Group is not { } group || !parts.TryGetValue(group, out var target))
            {
                continue;
            }

            var sprite = kit.Sprite(part.Sprite);
            var closed = group == "Eyes" && blinkIn > 0f ? rig.Parts.Find(p => p.Name == "EyesClosed") : null;
            var path = PathBelow(rig, group, target);
            tracks.Add(closed is null
                ? new SpriteTrack(path, (0f, sprite))
                : new SpriteTrack(path, (0f, sprite), (BlinkAt * blinkIn, kit.Sprite(closed.Sprite)), ((BlinkAt + BlinkFor) * blinkIn, sprite)));
        }
    }

    /// <summary>Whether the state's face shows the cheeks and the brows: the same for every figure built from the rig.</summary>
    private static AnimatorTrack[] Tints(AnimalRig rig, Dictionary<string, Transform> parts, string name)
    {
        if (!rig.Faces.TryGetValue(name, out var face))
        {
            return [];
        }

        var tracks = new List<AnimatorTrack>();
        foreach (var (toggled, shown) in new[] { ("Cheeks", face.Cheeks), ("Brows", face.Brows) })
        {
            if (parts.TryGetValue(toggled, out var target))
            {
                tracks.Add(new ColorTrack(PathBelow(rig, toggled, target), (0f, shown ? Color.White : Hidden)));
            }
        }

        return tracks.ToArray();
    }

    /// <summary>The path of a part below its figure, as the animator's tracks name it; worked out once per rig.</summary>
    private static string PathBelow(AnimalRig rig, string key, Transform part)
    {
        if (rig.PathsBelow.TryGetValue(key, out var known))
        {
            return known;
        }

        var names = new List<string>();
        for (var node = part; node.Parent is not null && node.SceneObject.GetComponent<Animator>() is null; node = node.Parent)
        {
            names.Insert(0, node.Name);
        }

        var path = string.Join('/', names);
        rig.PathsBelow[key] = path;
        return path;
    }
}
