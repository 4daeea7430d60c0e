using CritterCurls.Desktop.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Services;
using CritterCurls.Scenes.Game;
using StbImageSharp;

namespace CritterCurls.Desktop.Tests.Drawing;

/// <summary>
/// Each atlas group's pictures fit one page of it, in the order the game asks for them (the largest file first) and in
/// a few others, as decoders may finish out of turn: a second page would cost the salon a draw batch and the process a
/// page's memory.
/// </summary>
public class AtlasPagesFitTests
{
    [Fact]
    public void EveryGroupOfTheGamesPicturesFitsOnePageInAnyOrder()
    {
        var root = ResourceLocator.Find(new MemoryLog());
        var pictures = Directory.EnumerateFiles(root, "*.png", SearchOption.AllDirectories)
            .Select(file => (Path: ResourcePaths.FromFile(root, file), Framed: FramedSize(file), Bytes: new FileInfo(file).Length))
            .Where(picture => picture.Framed is not null)
            .Select(picture => (picture.Path, Size: picture.Framed!.Value, picture.Bytes, Group: AtlasGroups.Of(picture.Path)))
            .ToList();

        // an animal's own pictures and decorations are shown one animal at a time, beside those every animal shares
        var animals = pictures.Select(picture => Animal(picture.Path)).OfType<string>().Distinct().ToList();
        var sets = pictures.GroupBy(picture => picture.Group).SelectMany(group =>
            group.Any(picture => Animal(picture.Path) is not null)
                ? animals.Select(animal => (Group: group.Key, Name: animal, Set: group.Where(picture => (Animal(picture.Path) ?? animal) == animal).ToList()))
                : [(Group: group.Key, Name: "", Set: group.ToList())]).ToList();

        Assert.Equal(5, sets.Select(set => set.Group).Distinct().Count());
        foreach (var (group, name, set) in sets)
        {
            // a page too small for the largest atlas picture is refused when its group is first used
            _ = new AtlasPacker(() => throw new InvalidOperationException("no device"), (group.PageWidth, group.PageHeight));
            // -1 is the game's own order
            for (var order = -1; order < 4; order++)
            {
                var placer = new FreeRectanglePlacer(group.PageWidth, group.PageHeight);
                var sizes = (order < 0 ? set.OrderByDescending(picture => picture.Bytes) : set.AsEnumerable()).Select(picture => picture.Size).ToArray();
                if (order >= 0)
                {
                    new Random(order).Shuffle(sizes);
                }

                var left = sizes.Count(size => placer.Place(size.Width, size.Height) is null);

                Assert.True(left == 0, $"{left} of {sizes.Length} pictures of {group} {name} find no room in order {order}");
            }
        }
    }

    /// <summary>The animal whose own picture or decoration <paramref name="path"/> is, if it is one ("Animals/Lion/Head", "Decor/Hats/Lion/Hats_0").</summary>
    private static string? Animal(string path) => path.Split('/') switch
    {
        ["Animals", var animal, _] => animal,
        ["Decor", _, var animal, _] when AtlasGroups.Of(path) == AtlasGroups.AnimalDecor => animal,
        _ => null,
    };

    /// <summary>The picture's size on a page, what it shows and its frame; null for one that gets a texture of its own.</summary>
    private static (int Width, int Height)? FramedSize(string file)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        if (!AtlasPacker.Fits(image.Width, image.Height))
        {
            return null;
        }

        var shown = GpuTextureFactory.Shown(image.Width, image.Height, image.Data);
        return (shown.Width + 2 * AtlasPacker.Gutter, shown.Height + 2 * AtlasPacker.Gutter);
    }
}
