using System.Text.Json;
using CritterCurls.ArtGen;
using StbImageSharp;

namespace CritterCurls.Assets.Tests.Animals;

public class HairdoTests
{
    private const float PixelsPerUnit = 640f;

    /// <summary>A hair colour counts as shown where this many pixels carry it exactly (give or take rounding).</summary>
    private const int ShownPixels = 40;

    [Theory]
    [MemberData(nameof(AnimalFolders.Indexed), MemberType = typeof(AnimalFolders))]
    public void The_menu_icon_shows_the_hair_colours_of_the_salon_head_and_no_others(int index, string folder)
    {
        using var rig = Rig(folder);
        var salon = Locks(rig).Select(l => l.GetProperty("color").GetInt32()).ToHashSet();
        var icon = CommittedAssets.Decode($"Menu/Icons/Icon_{index}");

        var shown = Enumerable.Range(0, Palette.HairColors.Count).Where(c => Count(icon, Palette.HairColors[c]) >= ShownPixels).ToHashSet();

        Assert.True(salon.SetEquals(shown), $"{folder}: salon colours [{string.Join(", ", salon.Order())}], icon colours [{string.Join(", ", shown.Order())}]");
    }

    [Theory]
    [MemberData(nameof(AnimalFolders.Indexed), MemberType = typeof(AnimalFolders))]
    public void Every_lock_of_the_hairdo_is_a_catalogue_picture_long_enough_to_cut_and_grow(int index, string folder)
    {
        _ = index;
        using var rig = Rig(folder);
        var catalogue = CommittedAssets.ManifestPivots();
        var locks = Locks(rig).ToList();

        Assert.True(locks.Count >= 20, $"{folder}: only {locks.Count} locks");
        foreach (var hair in locks)
        {
            var path = HairSet.PathOf((HairStyle)hair.GetProperty("style").GetInt32(), hair.GetProperty("color").GetInt32(), hair.GetProperty("variant").GetInt32());
            Assert.True(catalogue.ContainsKey(path), $"{folder}: {path} is not a hair picture");
            // the scissors stop at 0.3 and growth at 2: every lock has room for a few snips and steps either way
            Assert.InRange(hair.GetProperty("length").GetSingle(), 0.42f, 1.8f);
        }

        Assert.Contains(locks, l => l.GetProperty("length").GetSingle() >= 1.2f);
    }

    /// <summary>
    /// Where ears, horns and crests show beside the head, every lock over them must be drawn behind them (a larger
    /// depth): the back rows hang behind them, and nothing in front of the head may cover them.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnimalFolders.Indexed), MemberType = typeof(AnimalFolders))]
    public void Every_lock_over_an_ear_horn_or_crest_is_drawn_behind_it(int index, string folder)
    {
        _ = index;
        using var rig = Rig(folder);
        var parts = rig.RootElement.GetProperty("parts").EnumerateArray().ToList();
        var head = Placed(parts.Single(p => Name(p) == "Head"), 0f, 0f);
        var features = Features(parts);
        Assert.NotEmpty(features);

        foreach (var hair in Locks(rig))
        {
            var (x, y, z) = (hair.GetProperty("position")[0].GetSingle(), hair.GetProperty("position")[1].GetSingle(), hair.GetProperty("z").GetSingle());
            var angle = hair.GetProperty("angle").GetSingle() * MathF.PI / 180f;
            var (dx, dy) = (-MathF.Sin(angle), MathF.Cos(angle));
            var reach = hair.GetProperty("length").GetSingle() * 168f / PixelsPerUnit;
            // the painted middle of the lock: most of its width, from a little above its root to its tip
            var half = LockDesign.For((HairStyle)hair.GetProperty("style").GetInt32(), hair.GetProperty("variant").GetInt32()).HalfWidth / PixelsPerUnit * 0.6f;
            for (var i = 2; i <= 40; i++)
            {
                foreach (var across in new[] { -half, 0f, half })
                {
                    var (px, py) = (x + dx * reach * i / 40f - dy * across, y + dy * reach * i / 40f + dx * across);
                    foreach (var feature in features.Where(f => f.Opaque(px, py) && !head.Opaque(px, py)))
                    {
                        Assert.True(z > feature.Z, $"{folder}: a {hair.GetProperty("row").GetString()} lock at ({x}, {y}) is drawn over {feature.Name} at ({px:0.000}, {py:0.000})");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Tools bring locks forward of the head (the front rows up to about 0.3 before the front marker), and an ear, horn
    /// or crest must stay in front of them all, or a blown lock would hide it: so it stands far forward, and its
    /// picture must paint nothing over the head, or it would cover the face.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnimalFolders.Indexed), MemberType = typeof(AnimalFolders))]
    public void Ears_horns_and_crests_stand_in_front_of_every_lock_yet_paint_nothing_over_the_head(int index, string folder)
    {
        _ = index;
        using var rig = Rig(folder);
        var parts = rig.RootElement.GetProperty("parts").EnumerateArray().ToList();
        var headPart = parts.Single(p => Name(p) == "Head");
        var head = Placed(headPart, 0f, 0f);
        var frontMarker = rig.RootElement.GetProperty("hairArea").GetProperty("frontZ").GetSingle();

        foreach (var feature in Features(parts))
        {
            Assert.True(headPart.GetProperty("z").GetSingle() + feature.Z < frontMarker - 0.3f, $"{folder}: {feature.Name} at depth {feature.Z} is behind locks a tool brings forward");
            var overHead = 0;
            for (var py = 0; py < feature.Image.Height; py++)
            {
                for (var px = 0; px < feature.Image.Width; px++)
                {
                    var (x, y) = feature.PointOf(px, py);
                    if (feature.Image.Data[(py * feature.Image.Width + px) * 4 + 3] > 200 && head.Alpha(x, y) == 255)
                    {
                        overHead++;
                    }
                }
            }

            Assert.True(overHead < 20, $"{folder}: {feature.Name} paints {overHead} pixels over the head");
        }
    }

    /// <summary>Wet, a lock hangs straight down from its root: a crown lock must end above the open eyes, unless it is already as short as the crown allows.</summary>
    [Theory]
    [MemberData(nameof(AnimalFolders.Indexed), MemberType = typeof(AnimalFolders))]
    public void A_wet_crown_lock_hanging_straight_down_ends_above_the_eyes(int index, string folder)
    {
        _ = index;
        using var rig = Rig(folder);
        var eyes = Placed(rig.RootElement.GetProperty("parts").EnumerateArray().Single(p => Name(p) == "EyesOpen"), 0f, 0f);
        var eyesTop = rig.RootElement.GetProperty("parts").EnumerateArray().Single(p => Name(p) == "EyesOpen").GetProperty("position")[1].GetSingle()
            + (1f - eyes.PivotY) * eyes.Image.Height / PixelsPerUnit;

        foreach (var hair in Locks(rig).Where(l => l.GetProperty("row").GetString() == "Crown" && l.GetProperty("length").GetSingle() > 0.48f))
        {
            var tip = hair.GetProperty("position")[1].GetSingle() - hair.GetProperty("length").GetSingle() * 168f / PixelsPerUnit;
            Assert.True(tip >= eyesTop, $"{folder}: a crown lock at x {hair.GetProperty("position")[0].GetSingle()} hangs to {tip:0.000}, over the eyes' top at {eyesTop:0.000}");
        }
    }

    /// <summary>
    /// The shampoo puts its foam under the finger wherever the finger is on a lock's trigger (the scene's box, 0.08 wide,
    /// along the stretch of the lock the rig names): at rest, no such point may lie over any of the eyes, or the side
    /// and back locks hanging behind the cheeks would put foam on them.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnimalFolders.Indexed), MemberType = typeof(AnimalFolders))]
    public void Foam_put_anywhere_on_a_resting_lock_stays_off_the_eyes(int index, string folder)
    {
        _ = index;
        using var rig = Rig(folder);
        var parts = rig.RootElement.GetProperty("parts").EnumerateArray().ToList();
        var eyes = parts.Where(p => p.GetProperty("group").GetString() == "Eyes")
            .Select(p => Placed(p, p.GetProperty("position")[0].GetSingle(), p.GetProperty("position")[1].GetSingle()))
            .ToList();
        Assert.NotEmpty(eyes);

        foreach (var hair in Locks(rig))
        {
            var (x, y) = (hair.GetProperty("position")[0].GetSingle(), hair.GetProperty("position")[1].GetSingle());
            var angle = hair.GetProperty("angle").GetSingle() * MathF.PI / 180f;
            var (dx, dy) = (-MathF.Sin(angle), MathF.Cos(angle));
            var length = hair.GetProperty("length").GetSingle() * 168f / PixelsPerUnit;
            var (from, to) = hair.TryGetProperty("reach", out var reach) ? (reach[0].GetSingle(), reach[1].GetSingle()) : (0f, 1f);
            for (var i = 0; i <= 20; i++)
            {
                var along = length * (from + (to - from) * i / 20f);
                foreach (var across in new[] { -0.04f, 0f, 0.04f })
                {
                    var (px, py) = (x + dx * along - dy * across, y + dy * along + dx * across);
                    var under = eyes.FirstOrDefault(e => e.Opaque(px, py));
                    Assert.True(under is null, $"{folder}: foam on a {hair.GetProperty("row").GetString()} lock at ({x}, {y}) would sit on {under?.Name} at ({px:0.000}, {py:0.000})");
                }
            }
        }
    }

    private static List<PlacedPicture> Features(List<JsonElement> parts) => parts
        .Where(p => p.GetProperty("parent").GetString() == "Head" && (Name(p).StartsWith("Ear") || Name(p).StartsWith("Horn") || Name(p).StartsWith("Crest")))
        .Select(p => Placed(p, p.GetProperty("position")[0].GetSingle(), p.GetProperty("position")[1].GetSingle()) with { Z = p.GetProperty("z").GetSingle() })
        .ToList();

    private static int Count(ImageResult image, SkiaSharp.SKColor color)
    {
        var count = 0;
        for (var i = 0; i < image.Data.Length; i += 4)
        {
            if (image.Data[i + 3] == 255 && Math.Abs(image.Data[i] - color.Red) <= 2 && Math.Abs(image.Data[i + 1] - color.Green) <= 2 && Math.Abs(image.Data[i + 2] - color.Blue) <= 2)
            {
                count++;
            }
        }

        return count;
    }

    private static JsonDocument Rig(string folder) =>
        JsonDocument.Parse(File.ReadAllText(CommittedAssets.PathOf($"Animals/{folder}/rig", ".json")));

    private static IEnumerable<JsonElement> Locks(JsonDocument rig) => rig.RootElement.GetProperty("hairLocks").EnumerateArray();

    private static string Name(JsonElement part) => part.GetProperty("name").GetString()!;

    private static PlacedPicture Placed(JsonElement part, float x, float y) => new(
        Name(part), CommittedAssets.Decode(part.GetProperty("sprite").GetString()!), x, y,
        part.GetProperty("scale")[0].GetSingle(), part.GetProperty("pivot")[0].GetSingle(), part.GetProperty("pivot")[1].GetSingle());

    /// <summary>A part's picture placed on the head: answers whether it paints a head point.</summary>
    private sealed record PlacedPicture(string Name, ImageResult Image, float X, float Y, float ScaleX, float PivotX, float PivotY)
    {
        public float Z { get; init; }

        public bool Opaque(float x, float y) => Alpha(x, y) > 40;

        public int Alpha(float x, float y)
        {
            var px = (int)MathF.Floor((x - X) / ScaleX * PixelsPerUnit + PivotX * Image.Width);
            var py = Image.Height - 1 - (int)MathF.Floor((y - Y) * PixelsPerUnit + PivotY * Image.Height);
            return px >= 0 && py >= 0 && px < Image.Width && py < Image.Height ? Image.Data[(py * Image.Width + px) * 4 + 3] : 0;
        }

        /// <summary>The head point at the middle of one of the picture's pixels.</summary>
        public (float X, float Y) PointOf(int px, int py) =>
            (X + (px + 0.5f - PivotX * Image.Width) / PixelsPerUnit * ScaleX, Y + (Image.Height - 1 - py + 0.5f - PivotY * Image.Height) / PixelsPerUnit);
    }
}
