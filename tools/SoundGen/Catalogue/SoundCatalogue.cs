/*
 * Holds the table that ties each clip's resource path to the function that renders it. Building
 * the table renders nothing: a recipe stores a delegate, and samples are computed when Render is
 * called with a sample rate. The helpers Interface, Working and Voice fix the folder, category and
 * loop flag of their group, while clips that break a group's pattern are constructed directly.
 */
using CritterCurls.SoundGen.Bedtime;
using CritterCurls.SoundGen.Effects;
using CritterCurls.SoundGen.Mixing;
using CritterCurls.SoundGen.Music;
using CritterCurls.SoundGen.Voice;

namespace CritterCurls.SoundGen.Catalogue;

/// <summary>Every clip of the game at its resource path, in the game's index order within each group.</summary>
public static class SoundCatalogue
{
    /// <summary>Every clip, the music included: at half the rate the shaker, the bells and the whistle lose their air.</summary>
    public const int Rate = 44100;

    /// <summary>
    /// Built once, when the class is initialised. The lullaby counts as Music yet does not loop,
    /// and the jingle counts as Interface although its path lies outside Saund/UI, so both bypass
    /// the helpers.
    /// </summary>
    public static IReadOnlyList<ClipRecipe> All { get; } =
    [
        new("Saund/BG", ClipCategory.Music, Rate, true, MusicLoop.Render),
        Interface("ButtonClick", InterfaceSounds.ButtonClick),
        Interface("Scroll", InterfaceSounds.Scroll),
        Interface("ShampooClick", InterfaceSounds.ShampooClick),
        Interface("InstrumentClik", InterfaceSounds.InstrumentClik),
        Interface("ScissorClick", InterfaceSounds.ScissorClick),
        Interface("HairGrowClick", InterfaceSounds.HairGrowClick),
        Interface("SprayClick", InterfaceSounds.SprayClick),
        Interface("Decor_0", InterfaceSounds.Decor0),
        Interface("Decor_1", InterfaceSounds.Decor1),
        Interface("Decor_2", InterfaceSounds.Decor2),
        Interface("Decor_3", InterfaceSounds.Decor3),
        Interface("Decor_4", InterfaceSounds.Decor4),
        Interface("Photo", InterfaceSounds.Photo),
        Interface("ResaultCamera", InterfaceSounds.ResaultCamera),
        Interface("IconMuve", InterfaceSounds.IconMuve),
        Working("Buble", WorkingSounds.Buble),
        Working("Shower", WorkingSounds.Shower),
        Working("Towel", WorkingSounds.Towel),
        Working("Hairdryer", WorkingSounds.Hairdryer),
        Working("Combo", WorkingSounds.Combo),
        Working("Scissors", WorkingSounds.Scissors),
        Working("Spray", WorkingSounds.Spray),
        Working("Curl", WorkingSounds.Curl),
        Voice(0, Voices.Emotion0),
        Voice(1, Voices.Emotion1),
        Voice(2, Voices.Emotion2),
        Voice(3, Voices.Emotion3),
        Voice(4, Voices.Emotion4),
        Voice(5, Voices.Emotion5),
        Voice(6, Voices.Emotion6),
        Voice(7, Voices.Emotion7),
        Voice(8, Voices.Emotion8),
        Voice(9, Voices.Emotion9),
        Voice(10, Voices.Emotion10),
        new("Saund/Logo/Jingle", ClipCategory.Interface, Rate, false, LogoJingle.Render),
        Interface("Bedtime", BedtimeSounds.Chime),
        new("Saund/Goodbye/Lullaby", ClipCategory.Music, Rate, false, BedtimeSounds.Lullaby),
    ];

    /// <summary>
    /// The name goes into the path exactly as given, so "Bedtime" becomes Saund/UI/Bedtime;
    /// changing its spelling changes the clip's resource path.
    /// </summary>
    private static ClipRecipe Interface(string name, Func<int, double[]> render) =>
        new($"Saund/UI/{name}", ClipCategory.Interface, Rate, false, render);

    /// <summary>
    /// These clips loop, and a seam away from zero can be heard as a click, so the rendered samples
    /// pass through LoopSettler before they are returned. The wrapper hands the same rate to both
    /// calls, since the settler must measure time as the renderer did.
    /// </summary>
    private static ClipRecipe Working(string name, Func<int, double[]> render) =>
        new($"Saund/WorkInstrument/{name}", ClipCategory.Working, Rate, true, rate => LoopSettler.StartAtZeroCrossing(render(rate), rate));

    /// <summary>
    /// The index only forms the path, as in 10 giving Saund/Player/Emotion_10, so each entry must
    /// pair it with the matching renderer by hand.
    /// </summary>
    private static ClipRecipe Voice(int index, Func<int, double[]> render) =>
        new($"Saund/Player/Emotion_{index}", ClipCategory.Voice, Rate, false, render);
}
