using System.Numerics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Tools;

/// <summary>
/// A part of a tool that follows the finger goes back to where it rests, below the screen, each time the tool is
/// picked up: a picked tool never shows where its last stroke left it, on the hair or on another tool's button.
/// </summary>
public sealed class ToolRest : Component
{
    private Vector3 _rest;

    protected override void OnAttached() => _rest = Transform.LocalPosition;

    protected override void OnActivated() => Transform.LocalPosition = _rest;
}
