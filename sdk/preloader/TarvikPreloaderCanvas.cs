
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace Tarvik.Preloader;

/// <summary>One orientation's logo screen: the canvas object, the logo and the full-screen background.</summary>
public sealed class TarvikPreloaderCanvas
{
    public SceneObject? mh_obj;
    public UiImage? mh_logo;
    public UiImage? mh_fon;

    public void SetActive(bool _isActive) => mh_obj?.SetActive(_isActive);
}
