/*
 * Checks the compiled assemblies with NetArchTest, so a forbidden dependency fails a test. Each
 * row of Layers pairs a label with the namespaces that layer must not use; AssemblyOf turns the
 * label into an assembly through one type living in it, and Failing names the offending types.
 * Game and SDK share an assembly, so a second test tells them apart by namespace.
 */
using System.Reflection;
using CritterCurls.Desktop;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Overlays;
using CritterCurls.PluginStandIn;
using CritterCurls.Scenes;
using NetArchTest.Rules;

namespace CritterCurls.Architecture.Tests;

/// <summary>Each layer reaches only down: engine, overlays and backend below the game and its SDK, the program on top.</summary>
public sealed class LayerTests
{
    private const string Overlays = "CritterCurls.Overlays";
    private const string Desktop = "CritterCurls.Desktop";
    private const string StandIn = "CritterCurls.PluginStandIn";
    private const string Game = "CritterCurls.Game";
    private const string Sdk = "Tarvik";
    private const string Scenes = "CritterCurls.Scenes";
    private const string App = "CritterCurls.App";
    private const string MonoGame = "Microsoft.Xna.Framework";

    /// <summary>
    /// Whatever a row leaves out is allowed: the scenes may use the overlays, the game and the SDK,
    /// and the desktop backend may use MonoGame. A new label also needs an arm in AssemblyOf, or
    /// its test throws.
    /// </summary>
    public static TheoryData<string, string[]> Layers => new()
    {
        { "engine", [Overlays, Desktop, StandIn, Game, Sdk, Scenes, App, MonoGame] },
        { "overlays", [Desktop, StandIn, Game, Sdk, Scenes, App, MonoGame] },
        { "desktop backend", [Overlays, StandIn, Game, Sdk, Scenes, App] },
        { "plugin stand-in", [Desktop, Game, Sdk, Scenes, App, MonoGame] },
        { "game and SDK", [Desktop, StandIn, Scenes, App, MonoGame] },
        { "scenes", [Desktop, StandIn, App, MonoGame] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_layer_uses_nothing_above_it_or_beside_it(string layer, string[] forbidden)
    {
        var result = Types.InAssembly(AssemblyOf(layer)).ShouldNot().HaveDependencyOnAny(forbidden).GetResult();

        Assert.True(result.IsSuccessful, $"{layer} reaches {string.Join(", ", forbidden)}: {Failing(result)}");
    }

    [Fact]
    public void The_sdk_compiled_into_the_game_module_uses_no_game_type()
    {
        // The "game and SDK" row covers both at once and cannot see one using the other, hence the
        // filter by namespace.
        var result = Types.InAssembly(typeof(C_Init).Assembly).That().ResideInNamespace(Sdk)
            .ShouldNot().HaveDependencyOnAny(Game).GetResult();

        Assert.True(result.IsSuccessful, $"SDK types using the game: {Failing(result)}");
    }

    /// <summary>
    /// The message is built before the assertion runs, on success too, so a missing list of failing
    /// types has to become an empty text.
    /// </summary>
    private static string Failing(TestResult result) => string.Join(", ", result.FailingTypes?.Select(t => t.FullName) ?? []);

    private static Assembly AssemblyOf(string layer) => layer switch
    {
        "engine" => typeof(GameEngine).Assembly,
        "overlays" => typeof(ParentalGate).Assembly,
        "desktop backend" => typeof(DesktopBackend).Assembly,
        "plugin stand-in" => typeof(TarvikPluginStandIn).Assembly,
        "game and SDK" => typeof(C_Init).Assembly,
        "scenes" => typeof(SceneCatalog).Assembly,
        _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, null),
    };
}
