/*
 * Checks the resources that ship with the game from two sides. The first test walks the folder and
 * loads every picture and sound by its resource name; the second starts the game and reads the
 * hair and decoration tables it filled itself. Both end on the log, because a loading problem may
 * show up only as a warning.
 */
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Flow;

/// <summary>The committed pictures and sounds as the game loads them: every one readable, and the sprite tables filled by the game itself.</summary>
[Collection(TarvikCollection.Name)]
public sealed class CommittedResourcesTests
{
    [Fact]
    public void EveryCommittedPictureAndSoundLoadsWithoutAWarning()
    {
        var harness = new EngineHarness(ResourceLocator.Find(new MemoryLog()));
        // The sprite loader has to be installed before the first picture is asked for; its
        // textures need no graphics device.
        SpriteLoader.Install(harness.Engine, new HeadlessTextureFactory());
        var root = harness.Engine.Resources.Root;
        // Makes a resource name from a file path: relative to the root, without extension and with
        // forward slashes, so a\b.png becomes a/b on any system.
        string Path(string file) => System.IO.Path.ChangeExtension(System.IO.Path.GetRelativePath(root, file), null).Replace('\\', '/');

        var pictures = Directory.EnumerateFiles(root, "*.png", SearchOption.AllDirectories).Select(Path).ToList();
        var sounds = Directory.EnumerateFiles(root, "*.wav", SearchOption.AllDirectories).Select(Path).ToList();

        Assert.All(pictures, p => Assert.NotNull(harness.Engine.Resources.Load<Sprite>(p)));
        Assert.All(sounds, s => Assert.NotNull(harness.Engine.Resources.Load<AudioClip>(s)));
        // Assert.All passes on an empty list, so these counts keep a wrong or empty folder from
        // passing.
        Assert.True(pictures.Count > 100 && sounds.Count > 10);
        Assert.Empty(harness.Log.Warnings);
    }

    [Fact]
    public void TheGameFillsItsHairTablesByStyleAndColourAndEveryAnimalsDecorations()
    {
        var game = new GameSceneHarness();
        game.Harness.Step();
        var sprites = C_Sprite.mc_this!;
        Func<int, Sprite?>[] variants = [sprites.f_Hair_0, sprites.f_Hair_1, sprites.f_Hair_2];

        for (var variant = 0; variant < 3; variant++)
        {
            for (var plaice = 0; plaice < 3; plaice++)
            {
                for (var color = 0; color < 8; color++)
                {
                    // Each variant has a flat table of 24 sprites, eight colours per plaice:
                    // plaice 2 with colour 5 is entry 21.
                    var sprite = variants[variant](plaice * 8 + color);
                    Assert.Equal(C_Sprite.HairPath(plaice, color, variant), sprite?.Name);
                    // Reads the numbers back from the last part of the path. They come out as
                    // plaice, variant, colour, while HairPath takes the colour before the variant.
                    Assert.Equal(new[] { plaice, variant, color }, C_Sprite.f_HairID(C_Sprite.HairPath(plaice, color, variant).Split('/')[^1]));
                }
            }
        }

        for (var animal = 0; animal < 12; animal++)
        {
            // The decoration getters take only k, so the animal's sprites must be loaded before
            // they are read, once for each animal.
            sprites.f_AddDecor(animal);
            for (var k = 0; k < 5; k++)
            {
                Assert.All(new[] { sprites.f_Trappings(k), sprites.f_Glasses(k), sprites.f_GlassesUsed(k), sprites.f_Hats(k) }, Assert.NotNull);
            }
        }

        // the SDK announces its singletons as warnings; nothing else may warn
        Assert.DoesNotContain(game.Harness.Log.Warnings, w => !w.StartsWith("Create _Tarvik", StringComparison.Ordinal));
    }
}
