using System.Numerics;
using System.Text.RegularExpressions;
using CritterCurls.App.Monkey;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Core;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Menu;
using CritterCurls.Game.Tools;
using CritterCurls.Overlays;
using CritterCurls.PluginStandIn;
using CritterCurls.Scenes.Game;
using CritterCurls.Scenes;
using Tarvik.Preloader;
using Tarvik;

namespace CritterCurls.Robustness.Tests.Resources;

/// <summary>
/// Every file the game reads (sprites, clips, rigs, the palette, the sprite manifest, the SDK's settings) missing,
/// cut to half its length, empty and with random bytes in its middle, one at a time: a scripted game still goes from
/// the logo through the menu to the salon, every decoration kind of every animal has a place of its own, the game
/// uses a tool, goes home and opens a second animal, and the log has exactly one warning or error more than a whole
/// game's, a warning naming the file. The fonts are the window's: the damaged-font window tests run them.
/// </summary>
public sealed class ResourceFaultTests : IClassFixture<ResourceFaultTests.Folder>
{
    private readonly Folder _folder;

    public ResourceFaultTests(Folder folder) => _folder = folder;

    public enum Damage
    {
        Missing,
        CutToHalf,
        Empty,
        RandomBytesInTheMiddle,
    }

    [Theory]
    [InlineData(Damage.Missing)]
    [InlineData(Damage.CutToHalf)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.RandomBytesInTheMiddle)]
    public void EachFileTheGameReadsDamagedCostsOneWarningNamingItAndNothingElse(Damage damage)
    {
        var problems = new List<string>();
        foreach (var file in _folder.FilesRead)
        {
            var bytes = File.ReadAllBytes(file);
            if (damage == Damage.Missing)
            {
                File.Delete(file);
            }
            else
            {
                File.WriteAllBytes(file, Damaged(bytes, damage));
            }

            _folder.Decodes.Forget(file);
            try
            {
                var game = ScriptedGame.Play(_folder);
                var path = ResourcePaths.FromFile(_folder.Root, file);
                var added = Added(game.Lines, _folder.WholeGameLines);
                var naming = new Regex($@"(^|[\s'/]){Regex.Escape(path)}(?![\w])");
                // a clip's samples carry no check: random ones in its middle play as noise
                var unseen = damage == Damage.RandomBytesInTheMiddle && file.EndsWith(".wav", StringComparison.Ordinal) && added.Count == 0;
                if (game.Problem is not null || !unseen && (added.Count != 1 || !added[0].StartsWith("[Warning] ", StringComparison.Ordinal) || !naming.IsMatch(added[0])))
                {
                    problems.Add($"{path}: {game.Problem ?? "the game ran"}; new lines: [{string.Join(" | ", added)}]");
                }
            }
            finally
            {
                File.WriteAllBytes(file, bytes);
                _folder.Decodes.Forget(file);
            }
        }

        Assert.True(problems.Count == 0, $"{problems.Count} of {_folder.FilesRead.Count} files:\n" + string.Join('\n', problems));
    }

    /// <summary>The file's bytes damaged; random bytes replace a sixteenth of it (at least 16 bytes) around its middle.</summary>
    private static byte[] Damaged(byte[] bytes, Damage damage)
    {
        switch (damage)
        {
            case Damage.CutToHalf:
                return bytes[..(bytes.Length / 2)];
            case Damage.Empty:
                return [];
            default:
                var damaged = bytes.ToArray();
                var length = Math.Min(damaged.Length, Math.Max(16, damaged.Length / 16));
                new Random(damaged.Length).NextBytes(damaged.AsSpan((damaged.Length - length) / 2, length));
                return damaged;
        }
    }

    /// <summary>The warnings and errors of <paramref name="run"/> that a whole game does not give, each as often as it is more.</summary>
    private static List<string> Added(IEnumerable<string> run, IEnumerable<string> whole)
    {
        // Each match uses up one entry of the copy, so repeats count: a run of A, A, B against a
        // whole game of A gives A, B.
        var left = whole.ToList();
        return run.Where(w => !left.Remove(w)).ToList();
    }

    /// <summary>A copy of the game's resources, the files a whole scripted game reads, and its warnings and errors.</summary>
    public sealed class Folder : IDisposable
    {
        private readonly string _copy = Directory.CreateTempSubdirectory("crittercurls-faults-").FullName;

        public Folder()
        {
            var committed = ResourceLocator.Find(new MemoryLog());
            foreach (var file in Directory.EnumerateFiles(committed, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(_copy, Path.GetRelativePath(committed, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            Decodes = new DecodedFiles();
            var whole = ScriptedGame.Play(this);
            Assert.True(whole.Problem is null, whole.Problem);
            WholeGameLines = whole.Lines;
            FilesRead = Decodes.FilesRead.Append(Path.Combine(Root, SpriteManifest.FileName)).Order(StringComparer.Ordinal).ToList();
        }

        public string Root => _copy;

        public DecodedFiles Decodes { get; }

        public IReadOnlyList<string> WholeGameLines { get; }

        public IReadOnlyList<string> FilesRead { get; }

        public void Dispose() => Directory.Delete(_copy, recursive: true);
    }

    /// <summary>The logo, the ads question left with "Not now", the zebra's icon, the comb over its head, and Home.</summary>
    private static class ScriptedGame
    {
        private const float Delta = 0.1f;
        private const int Shampoo = 0;

        public static (string? Problem, IReadOnlyList<string> Lines) Play(Folder folder)
        {
            var harness = new EngineHarness(folder.Root, delta: Delta);
            var engine = harness.Engine;
            folder.Decodes.Install(engine);
            TarvikProcess.Reset();
            TarvikResources.Register(engine);
            TarvikPluginStandIn.Install(engine, settingsFolder: null);
            TarvikSupport.OnDisableAds(true);
            SceneCatalog.Register(engine.Scenes);
            engine.LoadSceneNow(LogoScene.BuildIndex);
            try
            {
                // errors count too: a fault says what it is once, in one warning
                return (Steps(harness), harness.Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => $"[{e.Level}] {e.Message}").ToList());
            }
            finally
            {
                engine.Shutdown();
            }
        }

        private static string? Steps(EngineHarness harness)
        {
            var engine = harness.Engine;
            var gate = engine.GetSystem<ParentalGate>();
            var reachedMenu = harness.RunUntil(() =>
            {
                if (gate.IsOpen && gate.NotNowRect is { } notNow)
                {
                    Tap(harness, engine.Camera.ScreenToWorld(new Vector3(notNow.Center, 0f)));
                }

                return engine.ActiveScene == TarvikPreloader.GameScene && C_Variable.mc_this is { m_clik: true };
            }, 400);
            if (!reachedMenu)
            {
                return "the logo did not lead to the menu";
            }

            Tap(harness, C_Meny.mc_this!.c_icon[0].Transform.Position);
            if (!harness.RunUntil(() => C_Variable.mc_this is { m_muveTable: true, m_clik: true } && C_GameMananger.mc_this!.mg_player[0].ActiveSelf, 300))
            {
                return "the zebra's icon did not open the salon";
            }

            if (SharedPlace() is { } shared)
            {
                return shared;
            }

            var shampoo = C_MuveBG.mc_this!.mt_instrument[0].Children.Select(b => b.SceneObject.GetComponent<C_InstrumentButton>())
                .Single(b => b is { m_idInstrumet: Shampoo })!;
            Tap(harness, shampoo.Transform.Position);
            harness.Press(0f, 0.3f);
            for (var x = 0f; x < 0.3f; x += 0.03f)
            {
                harness.Move(x, 0.3f + x);
                harness.Step();
            }

            harness.Release();
            harness.Step();
            if (!C_InstrumentController.mc_this!.mg_instrument[Shampoo].ActiveSelf)
            {
                return "the shampoo was not picked up";
            }

            var menu = C_Meny.mc_this;
            Tap(harness, C_UIController.mc_this!.c_buttons.Single(b => b.e_enum == E_UIEnum.Home).Transform.Position);
            if (!harness.RunUntil(() => C_Meny.mc_this != menu && C_Variable.mc_this is { m_clik: true }, 300))
            {
                return "Home did not lead back to the menu";
            }

            // a second animal loads the decorations again, the pictures every animal shares among them
            Tap(harness, C_Meny.mc_this!.c_icon[1].Transform.Position);
            if (!harness.RunUntil(() => C_Variable.mc_this is { m_muveTable: true, m_clik: true } && C_GameMananger.mc_this!.mg_player.Count(p => p.ActiveSelf) == 1, 300))
            {
                return "the second icon did not open the salon";
            }

            return Exceptions(harness);
        }

        /// <summary>A place on an animal that decorations of two kinds would be worn on.</summary>
        private static string? SharedPlace()
        {
            var dress = C_DecorInit.mc_this!;
            for (var animal = 0; animal < dress.mt_hatsParent.Length; animal++)
            {
                var places = new[] { dress.mt_trappingsParent[animal], dress.mt_glassesParent[animal], dress.mt_hatsParent[animal] };
                if (places.Distinct().Count() != places.Length)
                {
                    return $"two kinds of decoration share a place on animal {animal}: {string.Join(", ", places.Select(p => p?.Path))}";
                }
            }

            return null;
        }

        /// <summary>
        /// Gives the first error entry containing " failed: ", or null, which Play reports as a
        /// game without a problem.
        /// </summary>
        private static string? Exceptions(EngineHarness harness) =>
            harness.Log.Entries.Where(e => e.Level == LogLevel.Error && e.Message.Contains(" failed: ", StringComparison.Ordinal)).Select(e => e.Message).FirstOrDefault();

        private static void Tap(EngineHarness harness, Vector3 world) => harness.Tap(world.X, world.Y);
    }
}
