using CritterCurls.Desktop.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Services;
using CritterCurls.Scenes.Game;
using StbImageSharp;

namespace CritterCurls.Desktop.Tests.Drawing;

/// <summary>
/// Each atlas group's pictures fit one page of it, in whatever order the decoders hand them over: a second page would
/// cost the salon a draw batch and the process a page's memory.
/// </summary>
public class AtlasPagesFitTests
{
    [Fact]
    public void EveryGroupOfTheGamesPicturesFitsOnePageInAnyOrder()
    {
        var root = ResourceLocator.Find(new MemoryLog());
        var pictures = Directory.EnumerateFiles(root, "*.png", SearchOption.AllDirectories)
            .Select(file => (Path: ResourcePaths.FromFile(root, file), Framed: FramedSize(file)))
            .Where(picture => picture.Framed is not null)
            .Select(picture => (picture.Path, Size: picture.Framed!.Value, Group: AtlasGroups.Of(picture.Path)))
            .ToList();

        var shared = pictures.Where(picture => picture.Group != AtlasGroups.AnimalDecor)
            .GroupBy(picture => picture.Group, (group, set) => (Group: group, Name: "", Set: set.ToList()));
        // an animal's own decorations are shown one animal at a time, beside those that every animal wears alike
        var animals = pictures.Select(picture => Animal(picture.Path)).OfType<string>().Distinct()
            .Select(animal => (Group: AtlasGroups.AnimalDecor, Name: animal, Set: pictures
                .Where(picture => picture.Group == AtlasGroups.AnimalDecor && (Animal(picture.Path) ?? animal) == animal)
                .ToList()));
        var sets = shared.Concat(animals).ToList();

        Assert.Equal(5, sets.Select(set => set.Group).Distinct().Count());
        foreach (var (group, name, set) in sets)
        {
            // a page too small for the largest atlas picture is refused when its group is first used
            _ = new AtlasPacker(() => throw new InvalidOperationException("no device"), (group.PageWidth, group.PageHeight));
            for (var order = 0; order < 4; order++)
            {
                var placer = new FreeRectanglePlacer(group.PageWidth, group.PageHeight);
                var sizes = set.Select(picture => picture.Size).ToArray();
                new Random(order).Shuffle(sizes);
                var left = sizes.Count(size => placer.Place(size.Width, size.Height) is null);

                Assert.True(left == 0, $"{left} of {sizes.Length} pictures of {group} {name} find no room in order {order}");
            }
        }
    }

    /// <summary>The animal whose own decoration <paramref name="path"/> is, if it is one ("Decor/Hats/Lion/Hats_0").</summary>
    private static string? Animal(string path) =>
        AtlasGroups.Of(path) == AtlasGroups.AnimalDecor && path.Split('/') is { Length: 4 } parts ? parts[2] : null;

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
