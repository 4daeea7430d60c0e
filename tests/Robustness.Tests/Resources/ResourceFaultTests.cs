using System.Numerics;
using System.Text.RegularExpressions;
using CritterCurls.App.Monkey;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Core;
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
/// and cut to half its length, one at a time: a scripted game still goes from the logo through the menu to the
/// salon, uses a tool and goes home, and the log has exactly one warning more than a whole game's, naming the file.
/// </summary>
public sealed class ResourceFaultTests : IClassFixture<ResourceFaultTests.Folder>
{
    private readonly Folder _folder;

    public ResourceFaultTests(Folder folder) => _folder = folder;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachFileTheGameReadsMissingOrCutShortCostsOneWarningNamingItAndNothingElse(bool truncated)
    {
        var problems = new List<string>();
        foreach (var file in _folder.FilesRead)
        {
            var bytes = File.ReadAllBytes(file);
            if (truncated)
            {
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
            }
            else
            {
                File.Delete(file);
            }

            _folder.Decodes.Forget(file);
            try
            {
                var game = ScriptedGame.Play(_folder);
                var path = ResourcePaths.FromFile(_folder.Root, file);
                var added = Added(game.Warnings, _folder.WholeGameWarnings);
                var naming = new Regex($@"(^|[\s'/]){Regex.Escape(path)}(?![\w])");
                if (game.Problem is not null || added.Count != 1 || !naming.IsMatch(added[0]))
                {
                    problems.Add($"{path}: {game.Problem ?? "the game ran"}; new warnings: [{string.Join(" | ", added)}]");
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

    /// <summary>The warnings of <paramref name="run"/> that a whole game does not give, each as often as it is more.</summary>
    private static List<string> Added(IEnumerable<string> run, IEnumerable<string> whole)
    {
        var left = whole.ToList();
        return run.Where(w => !left.Remove(w)).ToList();
    }

    /// <summary>A copy of the game's resources, the files a whole scripted game reads, and its warnings.</summary>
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
            WholeGameWarnings = whole.Warnings;
            FilesRead = Decodes.FilesRead.Append(Path.Combine(Root, SpriteManifest.FileName)).Order(StringComparer.Ordinal).ToList();
        }

        public string Root => _copy;

        public DecodedFiles Decodes { get; }

        public IReadOnlyList<string> WholeGameWarnings { get; }

        public IReadOnlyList<string> FilesRead { get; }

        public void Dispose() => Directory.Delete(_copy, recursive: true);
    }

    /// <summary>The logo, the ads question left with "Not now", the zebra's icon, the comb over its head, and Home.</summary>
    private static class ScriptedGame
    {
        private const float Delta = 0.1f;
        private const int Shampoo = 0;

        public static (string? Problem, IReadOnlyList<string> Warnings) Play(Folder folder)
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
                return (Steps(harness), harness.Log.Warnings.ToList());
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

            return Exceptions(harness);
        }

        private static string? Exceptions(EngineHarness harness) =>
            harness.Log.Entries.Where(e => e.Level == LogLevel.Error && e.Message.Contains(" failed: ", StringComparison.Ordinal)).Select(e => e.Message).FirstOrDefault();

        private static void Tap(EngineHarness harness, Vector3 world) => harness.Tap(world.X, world.Y);
    }
}
