using System.Numerics;
using CritterCurls.Engine.Input;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// The orthographic main camera. It shows world y from Position.y - OrthographicSize to Position.y + OrthographicSize
/// over the game screen's height and looks along +z, so a smaller z is nearer. Screen points are pixels with the
/// origin at the bottom-left; a screen point's z is its distance in front of the camera.
/// </summary>
public sealed class Camera
{
    private readonly GameScreen _screen;

    public Camera(GameScreen screen) => _screen = screen;

    public Vector3 Position { get; set; } = new(0f, 0f, -10f);

    public float OrthographicSize { get; set; } = 1f;

    /// <summary>Colour the camera clears to before drawing.</summary>
    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f, 1f);

    public float Aspect => (float)_screen.Width / _screen.Height;

    /// <summary>Half of the visible world width.</summary>
    public float HalfWidth => OrthographicSize * Aspect;

    public float PixelsPerUnit => _screen.Height / (2f * OrthographicSize);

    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var ppu = PixelsPerUnit;
        return new Vector3(
            Position.X + (screen.X - _screen.Width * 0.5f) / ppu,
            Position.Y + (screen.Y - _screen.Height * 0.5f) / ppu,
            Position.Z + screen.Z);
    }

    public Vector3 WorldToScreen(Vector3 world)
    {
        var ppu = PixelsPerUnit;
        return new Vector3(
            (world.X - Position.X) * ppu + _screen.Width * 0.5f,
            (world.Y - Position.Y) * ppu + _screen.Height * 0.5f,
            world.Z - Position.Z);
    }
}
