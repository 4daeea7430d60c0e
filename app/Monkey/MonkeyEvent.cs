using System.Numerics;
using CritterCurls.Engine.Replay;

namespace CritterCurls.App.Monkey;

/// <summary>One pointer line of a monkey run: the frame it applies before, press, move or release, and its world point.</summary>
public readonly record struct MonkeyEvent(long Frame, ReplayAction Action, Vector2 World);
