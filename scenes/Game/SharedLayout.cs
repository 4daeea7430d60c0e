/*
 * Builds the objects that belong to no single salon part: a "Shared" object carrying the common
 * curves, hair colours, folder names and audio sources, plus separate root objects for the pointer
 * sparkles and the screen fade. Build runs each builder once and hands the results over by filling
 * component fields, so nothing is returned to the caller. The hair palette is the one piece read
 * from text: HairColors loads it through ParsePalette and ParseHex, and falls back to white when
 * no usable palette comes back.
 */
using System.Numerics;
using System.Text.Json;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tools;

namespace CritterCurls.Scenes.Game;

/// <summary>The shared state, the sprite catalogue, the sounds, the pointer sparkles and the fade cover.</summary>
internal static class SharedLayout
{
    private const float MusicVolume = 0.55f;

    public static void Build(SceneKit kit)
    {
        var shared = kit.Object("Shared", null);
        BuildVariable(kit, shared.AddComponent<C_Variable>());
        // Keeps the order of Animals.Folders, which SalonLayout also follows for its figures, so
        // one index means the same animal in both.
        shared.AddComponent<C_Sprite>().m_nameDecor = Animals.Folders.ToArray();
        BuildSound(kit, shared);
        BuildFollower(kit);
        BuildFade(kit);
    }

    private static void BuildVariable(SceneKit kit, C_Variable shared)
    {
        // a tool lifts off the table, bobs between 0.1 and its top, and glides back down with its shadow
        shared.ac_muveInstrument = Curve.Smooth((0f, 0f), (0.55f, 0.19f), (1f, 0.22f));
        shared.ac_muveInstrumentReturn = Curves.Springy(0.2f, 0f, 0.05f);
        // Falls from 1 to 0.72 while the tool rises; the return curve starts close by at 0.75 and
        // ends at exactly 1, the value the next lift starts from.
        shared.ac_schadowInstrument = Curve.Smooth((0f, 1f), (1f, 0.72f));
        shared.ac_schadowInstrumenReturnt = Curve.Smooth((0f, 0.75f), (1f, 1f));
        // decorations fly in an ease; their keys are rewritten to the start and end of each flight
        shared.ac_muveDecorX = Curve.Ease(0f, 1f);
        // Each axis and direction has its own curve, because a flight writes different start and
        // end keys into each.
        shared.ac_muveDecorY = Curve.Ease(0f, 1f);
        shared.ac_returnDecorX = Curve.Ease(0f, 1f);
        shared.ac_returnDecorY = Curve.Ease(0f, 1f);
        shared.mc_hairColor = HairColors(kit.Engine);
    }

    /// <summary>The eight hair colours as the art painted them, from "Palette/hair.json".</summary>
    internal static Color[] HairColors(GameEngine engine)
    {
        // Eight entries, matching the minimum ParsePalette accepts, so indices 0 to 7 work with
        // either result.
        var fallback = Enumerable.Repeat(Color.White, 8).ToArray();
        return engine.Resources.LoadParsed<Color[]>("Palette/hair", ParsePalette) ?? fallback;
    }

    private static Color[]? ParsePalette(string text, ILog log)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            // ToArray forces the lazy parsing to happen here, inside the try and before the
            // document is disposed. Extra colours past the eighth are kept.
            var colors = document.RootElement.GetProperty("hairColors").EnumerateArray().Select(e => ParseHex(e.GetString()!)).ToArray();
            if (colors.Length < 8)
            {
                log.Warning($"Palette/hair.json has {colors.Length} hair colours, 8 are needed: using white");
                return null;
            }

            return colors;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or FormatException or InvalidOperationException)
        {
            // A missing "hairColors", a value of the wrong kind or a non-hex digit ends here, and
            // the null selects the white fallback.
            log.Warning("Palette/hair.json is unreadable: " + e.Message);
            return null;
        }
    }

    private static Color ParseHex(string hex)
    {
        // "#FF8000" becomes 255, 128, 0 with full alpha; an eight-digit "#FF800080" takes its last
        // pair as alpha 128.
        var digits = hex.TrimStart('#');
        byte Byte(int at) => Convert.ToByte(digits.Substring(at, 2), 16);
        return Color.FromBytes(Byte(0), Byte(2), Byte(4), digits.Length >= 8 ? Byte(6) : (byte)255);
    }

    private static void BuildSound(SceneKit kit, SceneObject shared)
    {
        var sound = shared.AddComponent<C_Saund>();
        // Gives each source its own child object, so loop, volume and channel are set
        // independently; only the music leaves the default Sounds channel.
        AudioSource Source(string name, bool loop, float volume, AudioChannel channel = AudioChannel.Sounds)
        {
            var source = kit.Object(name, shared.Transform).AddComponent<AudioSource>();
            source.Loop = loop;
            source.Volume = volume;
            source.Channel = channel;
            return source;
        }

        sound.ma_bg = Source("Music", loop: true, MusicVolume, AudioChannel.Music);
        sound.ma_ui = Source("Interface", loop: false, 1f);
        sound.ma_workInstrument = Source("WorkingTool", loop: false, 0.8f);
        sound.ma_player = Source("Voice", loop: false, 1f);
    }

    private static void BuildFollower(SceneKit kit)
    {
        // Emission is on from the start, so the object begins at -3, below the screen, where the
        // first sparkles stay out of sight.
        var follower = kit.Object("PointerSparkles", null, 0f, -3f, Depth.Follower);
        follower.AddComponent<C_Particle>();
        var sparkles = follower.AddComponent<ParticleEmitter>();
        sparkles.Sprite = kit.Sprite("Particles/Sparkle");
        // With a lifetime of 0.6, about 11 sparkles are alive at once (18 × 0.6).
        sparkles.Rate = 18f;
        sparkles.Lifetime = 0.6f;
        sparkles.StartSpeed = 0.25f;
        sparkles.SpreadAngle = 360f;
        sparkles.Gravity = new Vector2(0f, -0.3f);
        sparkles.AlphaOverLife = Curve.Smooth((0f, 1f), (0.6f, 0.9f), (1f, 0f));
        sparkles.StartSize = 0.05f;
        sparkles.SizeOverLife = Curve.Smooth((0f, 0.4f), (0.3f, 1f), (1f, 0f));
        sparkles.StartColor = Color.FromBytes(255, 244, 170);
        sparkles.Emitting = true;
    }

    private static void BuildFade(SceneKit kit)
    {
        // The component sits on a different root from the cover, so deactivating the cover object
        // leaves the component's own object active.
        var fade = kit.Object("Fade", null).AddComponent<C_Preloader>();
        // a 16-pixel black square stretched well past any allowed screen shape
        var cover = kit.Picture("Cover", null, "UI/Fade", 0f, 0f, Depth.FadeCover, scale: 120f);
        // Starts fully transparent, so the scene is visible until the alpha is raised.
        cover.Color = Color.Black.WithAlpha(0f);
        fade.mg_preloader = cover.SceneObject;
        fade.ms_spriteRenderer = cover;
    }
}
