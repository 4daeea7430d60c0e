/*
 * Checks each animal's rig.json against the committed pictures and sprites.json. One theory walks
 * the part tree, one the eye and mouth alternatives and the faces that name them, and one projects
 * the hair area onto the head picture. Each test parses its own document through Rig and reads
 * JSON elements only while that document is open, since they are unusable once it is disposed.
 */
using System.Text.Json;

namespace CritterCurls.Assets.Tests.Animals;

public class AnimalRigTests
{
    private const float PixelsPerUnit = 640f;

    [Theory]
    [MemberData(nameof(AnimalFolders.Indexed), MemberType = typeof(AnimalFolders))]
    public void Every_part_of_the_rig_names_a_committed_sprite_and_a_known_parent(int index, string folder)
    {
        using var rig = Rig(folder);
        var root = rig.RootElement;
        Assert.Equal(folder, root.GetProperty("animal").GetString());
        Assert.Equal(index, root.GetProperty("index").GetInt32());

        var seen = new HashSet<string>();
        foreach (var part in root.GetProperty("parts").EnumerateArray())
        {
            var sprite = part.GetProperty("sprite").GetString()!;
            Assert.StartsWith($"Animals/{folder}/", sprite);
            // Decode opens the PNG, so a sprite that was never committed fails here with a file
            // error.
            var image = CommittedAssets.Decode(sprite);
            Assert.True(image.Width > 0 && image.Height > 0, sprite);
            Assert.Equal(CommittedAssets.ManifestPivots()[sprite], Pivot(part), new PivotComparer());

            var parent = part.GetProperty("parent");
            if (parent.ValueKind != JsonValueKind.Null)
            {
                // Names join seen only after this check, so a parent must be listed before its
                // children, and no part can be its own parent.
                Assert.Contains(parent.GetString()!, seen);
            }

            Assert.True(seen.Add(part.GetProperty("name").GetString()!), "part names are unique");
        }

        // With parents always listed earlier, a single parentless part makes the rig one connected
        // tree.
        Assert.Single(root.GetProperty("parts").EnumerateArray(), p => p.GetProperty("parent").ValueKind == JsonValueKind.Null);
        foreach (var anchor in root.GetProperty("anchors").EnumerateObject())
        {
            Assert.Contains(anchor.Value.GetProperty("parent").GetString()!, seen);
        }
    }

    [Theory]
    [MemberData(nameof(AnimalFolders.Indexed), MemberType = typeof(AnimalFolders))]
    public void Each_face_group_starts_with_one_part_shown_and_every_state_face_is_a_part(int index, string folder)
    {
        _ = index;
        using var rig = Rig(folder);
        var parts = rig.RootElement.GetProperty("parts").EnumerateArray().ToList();
        foreach (var group in new[] { "Eyes", "Mouth" })
        {
            var members = parts.Where(p => p.GetProperty("group").GetString() == group).ToList();
            Assert.True(members.Count >= (group == "Eyes" ? 3 : 4), $"{group}: {members.Count} alternatives");
            Assert.Single(members, p => p.GetProperty("shown").GetBoolean());
        }

        var names = parts.Select(p => p.GetProperty("name").GetString()).ToHashSet();
        var faces = rig.RootElement.GetProperty("faces");
        foreach (var state in new[] { "Idle_0", "Idle_1", "Idle_2", "Work_0", "Work_1", "Reaction_0", "Reaction_1", "Reaction_2", "Dressing", "Finish" })
        {
            var face = faces.GetProperty(state);
            Assert.Contains(face.GetProperty("eyes").GetString(), names);
            Assert.Contains(face.GetProperty("mouth").GetString(), names);
        }
    }

    /// <summary>The locks root on the crown: the middle and both ends of the hair area must fall on painted head pixels.</summary>
    [Theory]
    [MemberData(nameof(AnimalFolders.Indexed), MemberType = typeof(AnimalFolders))]
    public void The_hair_area_lies_on_the_head_and_the_head_stands_at_the_salon_height(int index, string folder)
    {
        _ = index;
        using var rig = Rig(folder);
        var parts = rig.RootElement.GetProperty("parts").EnumerateArray().ToList();
        var body = parts.Single(p => p.GetProperty("name").GetString() == "Body");
        var head = parts.Single(p => p.GetProperty("name").GetString() == "Head");
        Assert.Equal("Body", head.GetProperty("parent").GetString());
        // The head's position is relative to its parent, which is why the parent was asserted to
        // be Body: the two offsets add up to the head's place in the rig.
        var (headX, headY) = Position(head);
        var (bodyX, bodyY) = Position(body);
        var image = CommittedAssets.Decode(head.GetProperty("sprite").GetString()!);
        var pivot = Pivot(head);
        var hair = rig.RootElement.GetProperty("hairArea");
        var (cx, cy) = (hair.GetProperty("center")[0].GetSingle(), hair.GetProperty("center")[1].GetSingle());
        var half = hair.GetProperty("halfWidth").GetSingle();

        foreach (var x in new[] { cx - half, cx, cx + half })
        {
            // Turns a rig point into a pixel: the distance from the head's pivot in units times
            // 640, plus the pivot's own pixel. Rows are stored from the top while y grows upwards,
            // hence the flip: in a 400 pixel high picture with pivot y 0.5, a point level with the
            // pivot is row 400 - 1 - 200 = 199.
            var px = (int)((x - bodyX - headX) * PixelsPerUnit + pivot.X * image.Width);
            var py = image.Height - 1 - (int)((cy - bodyY - headY) * PixelsPerUnit + pivot.Y * image.Height);
            Assert.InRange(px, 0, image.Width - 1);
            Assert.InRange(py, 0, image.Height - 1);
            Assert.Equal(255, image.Data[(py * image.Width + px) * 4 + 3]);
        }

        // The pivot is a fraction from the bottom, so the rest of the picture rises above it: 400
        // pixels with pivot y 0.25 reach 300 / 640 = 0.469 units higher.
        var headTop = bodyY + headY + (1f - pivot.Y) * image.Height / PixelsPerUnit;
        var headWidth = image.Width / PixelsPerUnit;
        // long-necked animals carry their heads higher; the hippo's is the widest
        Assert.InRange(headTop, 0.95f, 1.3f);
        // In pixels this allows head pictures from 282 to 435 wide.
        Assert.InRange(headWidth, 0.44f, 0.68f);
    }

    private static JsonDocument Rig(string folder) =>
        JsonDocument.Parse(File.ReadAllText(CommittedAssets.PathOf($"Animals/{folder}/rig", ".json")));

    private static (float X, float Y) Pivot(JsonElement part) =>
        (part.GetProperty("pivot")[0].GetSingle(), part.GetProperty("pivot")[1].GetSingle());

    private static (float X, float Y) Position(JsonElement part) =>
        (part.GetProperty("position")[0].GetSingle(), part.GetProperty("position")[1].GetSingle());

    private sealed class PivotComparer : IEqualityComparer<(float X, float Y)>
    {
        public bool Equals((float X, float Y) a, (float X, float Y) b) => MathF.Abs(a.X - b.X) < 1e-4f && MathF.Abs(a.Y - b.Y) < 1e-4f;

        /// <summary>
        /// Pivots that differ slightly count as equal, and equal values must share a hash code, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode((float X, float Y) obj) => 0;
    }
}
