using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Overlays;

/// <summary>
/// Something for the whole run drawn over the game's screen after the world, which sees the pointer before the game
/// does: the plugin stand-in's dialogs, the parental gate, the grown-ups' corner, the goodbye screen. A larger
/// <see cref="SortingOrder"/> is drawn in front.
/// </summary>
public abstract class ScreenOverlay : EngineSystem, IRenderable, IPointerClaimant
{
    public float SortDepth => 0f;

    public abstract int SortingOrder { get; }

    public long Serial => 0;

    public abstract bool IsVisible { get; }

    public bool IsScreenSpace => true;

    public abstract void Draw(IDrawSink sink);

    public abstract bool ClaimPointer(PointerInput raw, GameEngine engine);

    protected override void OnAttached()
    {
        Engine.GetSystem<RenderList>().Add(this);
        Engine.PointerGate.Add(this);
    }
}
