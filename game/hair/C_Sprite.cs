
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Hair;

/// <summary>
/// The sprites the game swaps at run time: the 72 hair sprites by style, colour and variant, and the current animal's
/// decorations. Hair sprite names read "D_5_0": style letter (D, S, W), colour digit 0..7, variant digit 0..2.
/// </summary>
public sealed class C_Sprite : Component
{
    private static readonly (char Letter, string Folder)[] Styles = { ('D', "Direct"), ('S', "SuperWave"), ('W', "Wave") };

    internal Sprite?[] ms_hair_0 = Array.Empty<Sprite?>();
    internal Sprite?[] ms_hair_1 = Array.Empty<Sprite?>();
    internal Sprite?[] ms_hair_2 = Array.Empty<Sprite?>();
    public Sprite?[] ms_trappings = Array.Empty<Sprite?>();
    internal Sprite?[] ms_glasses = Array.Empty<Sprite?>();
    internal Sprite?[] ms_glassesUsed = Array.Empty<Sprite?>();
    internal Sprite?[] ms_hats = Array.Empty<Sprite?>();
    public string[] m_nameDecor = Array.Empty<string>();

    public static C_Sprite? mc_this;

    /// <summary>The resource path of a hair sprite, such as "Hair/SuperWave/S_5_1".</summary>
    public static string HairPath(int plaice, int color, int variant) =>
        $"Hair/{Styles[plaice].Folder}/{Styles[plaice].Letter}_{color}_{variant}";

    public void f_Init()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        f_AddHair();
    }

    public void f_AddHair()
    {
        var tables = new[] { new Sprite?[24], new Sprite?[24], new Sprite?[24] };
        for (var variant = 0; variant < 3; variant++)
        {
            for (var plaice = 0; plaice < 3; plaice++)
            {
                for (var color = 0; color < 8; color++)
                {
                    tables[variant][plaice * 8 + color] = Engine.Resources.Load<Sprite>(HairPath(plaice, color, variant));
                }
            }
        }

        ms_hair_0 = tables[0];
        ms_hair_1 = tables[1];
        ms_hair_2 = tables[2];
    }

    public void f_AddDecor(int _idPlayer)
    {
        var paths = DecorPaths(m_nameDecor[_idPlayer]);
        ms_trappings = LoadFive(paths[0]);
        ms_glasses = LoadFive(paths[1]);
        ms_glassesUsed = LoadFive(paths[2]);
        ms_hats = LoadFive(paths[3]);
    }

    /// <summary>Starts decoding an animal's decorations when its icon is pressed, so that the fade hides the work of <see cref="f_AddDecor"/>.</summary>
    public void f_PrefetchDecor(int _idPlayer)
    {
        if (_idPlayer >= 0 && _idPlayer < m_nameDecor.Length)
        {
            Engine.Resources.Prefetch<Sprite>(DecorPaths(m_nameDecor[_idPlayer]).SelectMany(path => Enumerable.Range(0, 5).Select(path)));
        }
    }

    public Sprite? f_Hair_0(int _idPlaice) => ms_hair_0[_idPlaice];

    public Sprite? f_Hair_1(int _idPlaice) => ms_hair_1[_idPlaice];

    public Sprite? f_Hair_2(int _idPlaice) => ms_hair_2[_idPlaice];

    /// <summary>Parses a hair sprite name into (style, variant, colour); anything but one of the 72 names gives (0, 0, 0).</summary>
    public static int[] f_HairID(string _nameSprite)
    {
        var ids = new int[3];
        if (_nameSprite.Length != 5 || _nameSprite[1] != '_' || _nameSprite[3] != '_')
        {
            return ids;
        }

        var plaice = Array.FindIndex(Styles, s => s.Letter == _nameSprite[0]);
        var color = _nameSprite[2] - '0';
        var variant = _nameSprite[4] - '0';
        if (plaice < 0 || color is < 0 or > 7 || variant is < 0 or > 2)
        {
            return ids;
        }

        ids[0] = plaice;
        ids[1] = variant;
        ids[2] = color;
        return ids;
    }

    public Sprite? f_Trappings(int _idTrappings) => ms_trappings[_idTrappings];

    public Sprite? f_Glasses(int _idGlasses) => ms_glasses[_idGlasses];

    public Sprite? f_GlassesUsed(int _idGlasses) => ms_glassesUsed[_idGlasses];

    public Sprite? f_Hats(int _idHats) => ms_hats[_idHats];

    /// <summary>The paths of the trappings, glasses, glasses in use and hats, each by number 0..4.</summary>
    private static Func<int, string>[] DecorPaths(string folder) =>
    [
        k => $"Decor/Trappings/{folder}/Trappings_{k}",
        k => $"Decor/Glasses/{folder}/Glasses_{k}",
        k => $"Decor/Glasses/GlassesUsed_{k}",
        k => $"Decor/Hats/{folder}/Hats_{k}",
    ];

    private Sprite?[] LoadFive(Func<int, string> path)
    {
        var sprites = new Sprite?[5];
        for (var k = 0; k < sprites.Length; k++)
        {
            sprites[k] = Engine.Resources.Load<Sprite>(path(k));
        }

        return sprites;
    }
}
