/*
 * Plays real games from the menu to a dressed animal and compares where each decoration lands with
 * the anchors in that animal's rig file. StartGame picks the animal, ScrollTo turns the table,
 * Carry drags a piece, and Anchors reads the expected places straight from the JSON, not through
 * the game. Pages only turn forward, so the kinds are tried in the order of their pages:
 * trappings, glasses, hat.
 */
using System.Numerics;
using System.Text.Json;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Game.Core;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Tests.Flow;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Game.Tools;

namespace CritterCurls.Game.Tests.Dress;

/// <summary>Whole games in the salon: each kind of decoration dragged from its page lands where the animal's rig anchors it.</summary>
[Collection(TarvikCollection.Name)]
public class DressingUpTests
{
    private readonly GameSceneHarness _game = new();

    [Theory]
    [InlineData(0, "Zebra")]
    [InlineData(8, "Llama")]
    [InlineData(11, "Pig")]
    public void EachKindLandsWhereTheRigAnchorsIt(int animal, string folder)
    {
        StartGame(animal);
        var anchors = Anchors(folder);
        var dress = C_DecorInit.mc_this!;

        foreach (var (kind, key, page) in new[] { (0, "trappings", -4), (1, "glasses", -5), (2, "hat", -6) })
        {
            ScrollTo(page);
            // The fourth piece of each kind, at index 3, 8 and 13.
            var decor = dress.c_decor[kind * 5 + 3];
            Carry(decor, toY: 0.3f);
            _game.Harness.StepSeconds(0.8f);

            var (part, local) = anchors[key];
            // Glasses hang in a holder between them and the animal's part. For them the part is
            // the grandparent and the anchored place is the holder's, whereas the other kinds hang
            // on the part directly.
            var worn = kind == 1 ? decor.Transform.Parent!.Parent! : decor.Transform.Parent!;
            Assert.Equal(part, worn.Name);
            Assert.True(worn.Path.Contains($"/{folder}/"), worn.Path);
            var place = kind == 1 ? decor.Transform.Parent!.LocalPosition : decor.Transform.LocalPosition;
            // Only x and y are compared with the rig; depth is checked below by what the piece
            // must lie in front of.
            Assert.Equal(new Vector2(local.X, local.Y), new Vector2(place.X, place.Y));
            // worn in front of any foam on the hair, and of every lock
            Assert.True(decor.Transform.Position.Z < C_BubleController.mc_this!.Transform.Position.Z, $"{key} at z {decor.Transform.Position.Z}");
        }

        // All three kinds are worn together by now, so putting on one kind must not have replaced
        // another.
        Assert.Equal(new[] { 3, 8, 13 }, new[] { dress.c_trappings, dress.c_glasses, dress.c_hats }.Select(d => Array.IndexOf(dress.c_decor, d)));
    }

    private void StartGame(int animal)
    {
        _game.Harness.StepSeconds(1.8f);
        // Animals from 6 on are on the menu's next page, so the arrow is tapped first and the page
        // gets 1.3 s to slide in.
        if (animal >= 6)
        {
            _game.Tap(_game.Menu.c_arrowMenyLeft!);
            _game.Harness.StepSeconds(1.3f);
        }

        _game.Tap(_game.Menu.c_icon[animal]);
        Assert.True(_game.Harness.RunUntil(() => _game.ClicksAccepted, maxFrames: 300));
        _game.Harness.StepSeconds(1f);
    }

    private void ScrollTo(int page)
    {
        var shared = C_Variable.mc_this!;
        // Stops at once if the page is already reached or passed; it cannot turn back.
        while (shared.m_idMuveTable > page)
        {
            _game.Tap(C_MuveBG.mc_this!.c_buttonBGMuveRight!);
            _game.Harness.StepSeconds(0.6f);
        }
    }

    private void Carry(C_Decor decor, float toY)
    {
        var at = decor.Transform.Position;
        _game.Harness.Press(at.X, at.Y);
        _game.Harness.Step();
        // A point between table and head, held for a frame, so the piece is carried there in two
        // moves. The glide after the release is not waited for here.
        _game.Harness.Move(0f, -0.3f);
        _game.Harness.Step();
        _game.Harness.Move(0f, toY);
        _game.Harness.Step();
        _game.Harness.Release();
        _game.Harness.Step();
    }

    /// <summary>The anchors as the art wrote them, read straight from the committed rig.</summary>
    private static Dictionary<string, (string Part, Vector3 Local)> Anchors(string folder)
    {
        var file = Path.Combine(ResourceLocator.Find(new MemoryLog()), "Animals", folder, "rig.json");
        using var rig = JsonDocument.Parse(File.ReadAllText(file));
        // The entries are copied into strings and vectors before the document is disposed, so the
        // result stays usable. Each place is put together from a two-number position and a
        // separate z.
        return rig.RootElement.GetProperty("anchors").EnumerateObject().ToDictionary(
            anchor => anchor.Name,
            anchor =>
            {
                var position = anchor.Value.GetProperty("position");
                var local = new Vector3(position[0].GetSingle(), position[1].GetSingle(), anchor.Value.GetProperty("z").GetSingle());
                return (anchor.Value.GetProperty("parent").GetString()!, local);
            });
    }
}
