using System.Numerics;
using System.Runtime.CompilerServices;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Timing;
using CritterCurls.Game.Grownups;
using CritterCurls.Overlays;

namespace CritterCurls.App.Monkey;

/// <summary>
/// Plans a child's next gesture from what is on the screen: taps, drags and long holds on the pointer targets in
/// view (so every button, icon, tool and decoration gets pressed, dragged and released), strokes over the salon,
/// swipes along the tool table's band, presses where the grown-up dialogs put their buttons and on the parental gate's keys, and presses anywhere.
/// </summary>
public sealed class MonkeyHand
{
    /// <summary>The tool table's band at the bottom of the screen, where swipes turn its pages.</summary>
    private const float BandTop = -0.62f;
    private const float BandBottom = -0.95f;

    private static readonly (Kind Kind, int Weight)[] Weights =
    {
        (Kind.TapControl, 30),
        (Kind.DragControl, 20),
        (Kind.Stroke, 14),
        (Kind.Swipe, 14),
        (Kind.DialogButton, 8),
        (Kind.Anywhere, 8),
        (Kind.LongHold, 3),
        (Kind.Rest, 2),
    };

    private static readonly int GateKeys = Enum.GetValues<PadKey>().Length;

    private static readonly int TotalWeight = Weights.Sum(static w => w.Weight);

    private static readonly ModalDialog[] DialogShapes =
    {
        new("", "", "a", "b"),
        new("", "", new DialogButton("a", OverlayPaint.Calm, Large: true), "b"),
        new("", "", "a", "b", "c"),
        new("", "", new DialogButton("a", OverlayPaint.Calm, Large: true)) { FullScreen = true },
    };

    private readonly GameRandom _random;
    private readonly List<MonkeyEvent> _planned = new();
    private readonly List<(BoxCollider Box, string Path)> _controls = new();
    // weak keys: the targets of every scene load and session would otherwise keep their whole engines alive
    private readonly ConditionalWeakTable<BoxCollider, string> _known = new();
    private readonly Dictionary<string, int> _aimedAt = new(StringComparer.Ordinal);

    public MonkeyHand(GameRandom random) => _random = random;

    private enum Kind
    {
        TapControl,
        DragControl,
        Stroke,
        Swipe,
        DialogButton,
        Anywhere,
        LongHold,
        Rest,
    }

    /// <summary>The pointer targets in view seen while planning, by object path: what the monkey could press.</summary>
    public IEnumerable<string> ControlsSeen => _aimedAt.Keys;

    /// <summary>
    /// The events of the next gesture, the first of them at <paramref name="from"/> or later; an empty list is a
    /// rest, and the next plan is asked for at <paramref name="resume"/>.
    /// </summary>
    public IReadOnlyList<MonkeyEvent> Plan(GameEngine engine, long from, out long resume)
    {
        _planned.Clear();
        FindControls(engine);
        var frame = from + Pause();
        // a child in front of the gate mostly keeps pressing its keys
        var kind = engine.GetSystem<ParentalGate>().IsOpen && _random.Range(0, 4) > 0 ? Kind.DialogButton : Pick();
        switch (kind)
        {
            case Kind.TapControl when _controls.Count > 0:
                Hold(frame, InControl(), _random.Range(1, 9));
                break;
            case Kind.DragControl when _controls.Count > 0:
                Drag(frame, InControl(), OnScreen(engine, new Vector2(0.45f, 0.8f)), _random.Range(3, 24));
                break;
            case Kind.Stroke:
                Wander(frame, OnScreen(engine, new Vector2(0.45f, 0.75f)), _random.Range(4, 40));
                break;
            case Kind.Swipe:
                var start = new Vector2(_random.Range(-0.45f, 0.45f), _random.Range(BandBottom, BandTop));
                // mostly leftward, on to the next page, so that the last pages are reached before a way home
                var length = _random.Range(0.25f, 0.6f) * (_random.Range(0, 10) < 7 ? -1f : 1f);
                Drag(frame, start, start + new Vector2(length, _random.Range(-0.05f, 0.05f)), _random.Range(2, 9));
                break;
            case Kind.DialogButton:
                Hold(frame, DialogButton(engine), _random.Range(1, 9));
                break;
            case Kind.LongHold:
                var at = _random.Range(0, 2) == 0 && _controls.Count > 0 ? InControl() : OnScreen(engine, Vector2.One);
                Hold(frame, at, (int)MathF.Ceiling(_random.Range(1.5f, 4f) / MonkeyScript.FrameTime));
                break;
            case Kind.Rest:
                frame += _random.Range(30, 240);
                break;
            default:
                Hold(frame, OnScreen(engine, Vector2.One), _random.Range(1, 12));
                break;
        }

        resume = _planned.Count > 0 ? _planned[^1].Frame + 1 : frame;
        return _planned;
    }

    private Kind Pick()
    {
        var roll = _random.Range(0, TotalWeight);
        foreach (var (kind, weight) in Weights)
        {
            if (roll < weight)
            {
                return kind;
            }

            roll -= weight;
        }

        return Kind.Anywhere;
    }

    /// <summary>Frames between gestures: mostly a moment, now and then long enough for a fade or a walk-in to end.</summary>
    private int Pause() => _random.Range(0, 16) == 0 ? _random.Range(30, 150) : _random.Range(1, 10);

    private void Hold(long frame, Vector2 at, int frames)
    {
        Add(frame, ReplayAction.Press, at);
        Add(frame + frames, ReplayAction.Release, at);
    }

    private void Drag(long frame, Vector2 from, Vector2 to, int moves)
    {
        Add(frame, ReplayAction.Press, from);
        for (var i = 1; i <= moves; i++)
        {
            frame += _random.Range(1, 3);
            Add(frame, ReplayAction.Move, Vector2.Lerp(from, to, (float)i / moves));
        }

        Add(frame + _random.Range(1, 4), ReplayAction.Release, to);
    }

    private void Wander(long frame, Vector2 from, int moves)
    {
        Add(frame, ReplayAction.Press, from);
        var at = from;
        var heading = _random.Range(0f, MathF.Tau);
        for (var i = 0; i < moves; i++)
        {
            heading += _random.Range(-0.8f, 0.8f);
            at += _random.Range(0.01f, 0.08f) * new Vector2(MathF.Cos(heading), MathF.Sin(heading));
            at = Vector2.Clamp(at, new Vector2(-0.55f, -0.98f), new Vector2(0.55f, 0.98f));
            frame += _random.Range(1, 3);
            Add(frame, ReplayAction.Move, at);
        }

        Add(frame + 1, ReplayAction.Release, at);
    }

    private void Add(long frame, ReplayAction action, Vector2 world) =>
        _planned.Add(new MonkeyEvent(frame, action, new Vector2(MonkeyScript.Round(world.X), MonkeyScript.Round(world.Y))));

    /// <summary>
    /// A point well inside a pointer target in view, through its own rotation and scale. Targets aimed at less so far
    /// are likelier, so that Home, pressed as often as any tool, does not keep the last table pages out of reach.
    /// </summary>
    private Vector2 InControl()
    {
        var total = 0f;
        foreach (var (_, path) in _controls)
        {
            total += Likelihood(path);
        }

        var roll = _random.Range(0f, total);
        var (box, aimed) = _controls[^1];
        foreach (var (candidate, path) in _controls)
        {
            roll -= Likelihood(path);
            if (roll <= 0f)
            {
                (box, aimed) = (candidate, path);
                break;
            }
        }

        _aimedAt[aimed]++;
        var local = box.Center + new Vector3(_random.Range(-0.35f, 0.35f) * box.Size.X, _random.Range(-0.35f, 0.35f) * box.Size.Y, 0f);
        var world = Vector3.Transform(local, box.Transform.WorldMatrix);
        return new Vector2(world.X, world.Y);
    }

    private float Likelihood(string path) => 1f / (1 + _aimedAt[path]);

    /// <summary>A point on the centre part of the screen; <paramref name="reach"/> is the share of each half-axis used.</summary>
    private Vector2 OnScreen(GameEngine engine, Vector2 reach)
    {
        var half = new Vector2(engine.Camera.HalfWidth, engine.Camera.OrthographicSize) * reach;
        var centre = new Vector2(engine.Camera.Position.X, engine.Camera.Position.Y);
        return centre + new Vector2(_random.Range(-half.X, half.X), _random.Range(-half.Y, half.Y));
    }

    /// <summary>
    /// A point on a key of the parental gate's number pad or its "Not now" when it is open, each as likely as the
    /// next, as a child who cannot read presses them; else on a button of one of the shapes of dialog the game
    /// shows (its buttons sit at the same place for any text): two buttons, a large one over a small one, three, or
    /// a full-screen card's one.
    /// </summary>
    private Vector2 DialogButton(GameEngine engine)
    {
        var gate = engine.GetSystem<ParentalGate>();
        var corner = engine.GetSystem<GrownUpsCorner>();
        var goodbye = engine.GetSystem<GoodbyeScreen>();
        ScreenRect rect;
        if (gate.IsOpen)
        {
            var key = _random.Range(0, GateKeys + 1);
            rect = (key < GateKeys ? gate.KeyRect((PadKey)key) : null) ?? gate.NotNowRect ?? default;
        }
        else if ((corner.About ?? corner.Care.Confirmation ?? goodbye.Choice) is { } box)
        {
            box.Layout(engine.Screen.Width, engine.Screen.Height);
            rect = box.ButtonRect(_random.Range(0, box.Buttons.Count));
        }
        else if (corner.Care.IsPicking)
        {
            rect = corner.Care.Rect(_random.Range(AlbumCare.Back, AlbumCare.PerPage), engine.Screen.Width, engine.Screen.Height);
        }
        else if (corner.Card is { } card)
        {
            var row = _random.Range(0, card.Rows.Count + 1);
            var choices = row == card.Rows.Count ? 1 : card.Rows[row].Choices.Count;
            rect = choices == 0 ? default : corner.ButtonRect(row, _random.Range(0, choices)) ?? default;
        }
        else if (goodbye.IsShown)
        {
            rect = goodbye.KeyRect;
        }
        else
        {
            var dialog = DialogShapes[_random.Range(0, DialogShapes.Length)];
            dialog.Layout(engine.Screen.Width, engine.Screen.Height);
            rect = dialog.ButtonRect(_random.Range(0, dialog.Buttons.Count));
        }

        var screen = new Vector3(rect.X + _random.Range(0.1f, 0.9f) * rect.Width, rect.Y + _random.Range(0.2f, 0.8f) * rect.Height, 0f);
        var world = engine.Camera.ScreenToWorld(screen);
        return new Vector2(world.X, world.Y);
    }

    private void FindControls(GameEngine engine)
    {
        _controls.Clear();
        var halfWidth = engine.Camera.HalfWidth;
        var halfHeight = engine.Camera.OrthographicSize;
        var camera = engine.Camera.Position;
        foreach (var root in engine.Roots)
        {
            Collect(root.Transform);
        }

        void Collect(Transform transform)
        {
            var target = transform.SceneObject;
            if (!target.ActiveSelf || target.IsDestroyed)
            {
                return;
            }

            if (target.GetComponent<BoxCollider>() is { Enabled: true } box)
            {
                var centre = Vector3.Transform(box.Center, transform.WorldMatrix);
                if (MathF.Abs(centre.X - camera.X) < halfWidth && MathF.Abs(centre.Y - camera.Y) < halfHeight)
                {
                    if (!_known.TryGetValue(box, out var path))
                    {
                        path = transform.Path;
                        _known.Add(box, path);
                        _aimedAt.TryAdd(path, 0);
                    }

                    _controls.Add((box, path));
                }
            }

            foreach (var child in transform.Children)
            {
                Collect(child);
            }
        }
    }
}
