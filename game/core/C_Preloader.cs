/*
 * Drives the opacity of a black sprite that hides the scene while the game changes it.
 * C_GameMananger waits for the fade in, swaps what is shown or loads the scene, and for a new game
 * then runs the fade out. Between the two the cover stays active and opaque.
 */
using System.Collections;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Core;

/// <summary>The black cover that fades in over one second and out again while the game swaps menu and salon.</summary>
public sealed class C_Preloader : Component
{
    internal SceneObject? mg_preloader;
    internal SpriteRenderer? ms_spriteRenderer;

    public static C_Preloader? mc_this;

    public void f_Init()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        SetAlpha(0f);
        mg_preloader?.SetActive(false);
    }

    public IEnumerator IEActivPreloader()
    {
        mg_preloader?.SetActive(true);
        SetAlpha(0f);
        var a = 0f;
        while (a < 1f)
        {
            a += Engine.Time.DeltaTime;
            SetAlpha(a);
            yield return null;
        }

        // The last step can pass the end, as 0.99 + 0.02 = 1.01 does, so the exact value is set
        // here.
        SetAlpha(1f);
    }

    public IEnumerator IEDiactivPreloader()
    {
        SetAlpha(1f);
        var a = 1f;
        while (a > 0f)
        {
            a -= Engine.Time.DeltaTime;
            SetAlpha(a);
            yield return null;
        }

        SetAlpha(0f);
        mg_preloader?.SetActive(false);
    }

    private void SetAlpha(float a)
    {
        if (ms_spriteRenderer is not null)
        {
            ms_spriteRenderer.Color = new Color(0f, 0f, 0f, a);
        }
    }
}
