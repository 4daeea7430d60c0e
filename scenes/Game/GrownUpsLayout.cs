using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Grownups;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// The grown-ups' key, small and muted under the quit button so that it comes and goes with it, and the watch of
/// the day's play time with the salon clock's moon and its chime.
/// </summary>
internal static class GrownUpsLayout
{
    public const string MoonName = "Moon";
    private const string ClockMoonPath = "View/WallStrip/Wall/Clock/" + MoonName;
    /// <summary>How far under the quit button the key hangs.</summary>
    public const float KeyBelow = 0.21f;
    private const float KeyScale = 0.55f;

    public static void BuildButton(SceneKit kit, Transform quit) =>
        kit.Pressable("GrownUps", quit, "UI/Buttons/GrownUps", 0f, -KeyBelow, 0f, KeyScale).AddComponent<GrownUpsButton>();

    public static void Build(SceneKit kit)
    {
        var watch = kit.Object("PlayTime", null).AddComponent<PlayTimeWatch>();
        watch.mg_moon = kit.Engine.Roots.FirstOrDefault(root => root.Name == "Salon")?.Transform.Find(ClockMoonPath)?.SceneObject;
        var chime = watch.SceneObject.AddComponent<AudioSource>();
        chime.Clip = kit.Engine.Resources.Load<AudioClip>("Saund/UI/Bedtime");
        watch.ma_chime = chime;
    }
}
