/*
 * Turns one figure into the JSON text of its rig.json. Create walks the parts, looks up each
 * part's picture for its pivot, then adds the hair area, locks, anchors and faces through the
 * helpers below. Floats pass through Number, which fixes their decimals and so keeps the output
 * tidy. Every helper builds new nodes on each call, because a JsonNode can have only one parent.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using CritterCurls.ArtGen.Animals.Figure;

namespace CritterCurls.ArtGen.Animals;

/// <summary>Writes an animal's layout file, rig.json: its parts, its crown and hairdo, its decoration anchors and suggested faces.</summary>
internal static class RigFile
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// The pictures must be keyed by sprite path and hold an entry for each part of the figure; a
    /// missing one throws at the lookup.
    /// </summary>
    public static DataFile Create(AnimalFigure figure, IReadOnlyDictionary<string, Picture> pictures)
    {
        var parts = new JsonArray();
        foreach (var part in figure.Parts)
        {
            var picture = pictures[figure.SpritePath(part)];
            // The sprite path written here is also the key of the lookup above. Only the
            // horizontal scale varies, the vertical one being fixed at 1, and pivots keep 6
            // decimals instead of the usual 4.
            parts.Add(new JsonObject
            {
                ["name"] = part.Name,
                ["sprite"] = figure.SpritePath(part),
                ["parent"] = part.Parent,
                ["position"] = Pair(part.X, part.Y),
                ["z"] = Number(part.Z),
                ["scale"] = Pair(part.ScaleX, 1f),
                ["pivot"] = new JsonArray(Number(picture.PivotX, 6), Number(picture.PivotY, 6)),
                ["group"] = part.Group,
                ["shown"] = part.Shown,
            });
        }
        var hair = figure.Hair;
        var rig = new JsonObject
        {
            ["animal"] = figure.Folder,
            ["index"] = figure.Index,
            ["pixelsPerUnit"] = (int)UnitPicture.PixelsPerUnit,
            ["parts"] = parts,
            ["shadow"] = $"Animals/{figure.Folder}/{figure.Shadow.Sprite}",
            ["hairArea"] = new JsonObject
            {
                ["center"] = Pair(hair.X, hair.Y),
                ["halfWidth"] = Number(hair.HalfWidth),
                ["halfHeight"] = Number(hair.HalfHeight),
                ["locksPerRow"] = hair.LocksPerRow,
                ["rows"] = hair.Rows,
                ["frontZ"] = Number(hair.FrontZ),
                ["centreZ"] = Number(hair.CentreZ),
            },
            ["hairLocks"] = Locks(figure),
            ["anchors"] = new JsonObject
            {
                ["glasses"] = Anchor(figure.Glasses),
                ["hat"] = Anchor(figure.Hat),
                ["trappings"] = Anchor(figure.Trappings),
            },
            ["faces"] = Faces(),
        };
        return new DataFile($"Animals/{figure.Folder}/rig.json", rig.ToJsonString(Indented) + "\n");
    }

    /// <summary>The hairdo, lock by lock, each rooted on the head: the scene builds the locks from these and nothing else.</summary>
    private static JsonArray Locks(AnimalFigure figure)
    {
        var locks = new JsonArray();
        foreach (var hair in figure.Locks)
        {
            // Depth keeps 5 decimals because locks may lie very close: 0.00121 and 0.00124 would
            // both become 0.0012 with 4. The style is stored as its enum number, so renumbering
            // that enum changes what existing files mean.
            locks.Add(new JsonObject
            {
                ["row"] = hair.Row,
                ["position"] = Pair(hair.X, hair.Y),
                ["z"] = Number(hair.Z, 5),
                ["angle"] = Number(hair.Angle, 2),
                ["length"] = Number(hair.Length, 3),
                ["style"] = (int)hair.Style,
                ["color"] = hair.Color,
                ["variant"] = hair.Variant,
                ["reach"] = Pair(hair.Reach.From, hair.Reach.To),
            });
        }
        return locks;
    }

    private static JsonObject Anchor(Anchor anchor) => new()
    {
        ["parent"] = anchor.Parent,
        ["position"] = Pair(anchor.X, anchor.Y),
        ["z"] = Number(anchor.Z),
        ["scale"] = Number(anchor.Scale),
    };

    /// <summary>The face each animator state is drawn with: its eyes, its mouth and whether the cheeks and brows show.</summary>
    private static JsonObject Faces()
    {
        var faces = new JsonObject();
        foreach (var (state, eyes, mouth, cheeks, brows) in StateFaces.All)
        {
            // Keyed by state name, so a state listed twice would keep just its last face.
            faces[state] = new JsonObject { ["eyes"] = eyes, ["mouth"] = mouth, ["cheeks"] = cheeks, ["brows"] = brows };
        }
        return faces;
    }

    private static JsonArray Pair(float x, float y) => [Number(x), Number(y)];

    /// <summary>
    /// Going through the shortest decimal text turns 0.1f into the double 0.1, where a direct cast
    /// gives 0.10000000149; rounding then starts from the number as written in the source. The
    /// value must be finite, as JSON has no number for NaN or infinity.
    /// </summary>
    private static JsonNode Number(float value, int digits = 4) =>
        JsonValue.Create(Math.Round(double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture), digits));
}
