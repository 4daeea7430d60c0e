/*
 * Fixes which number each animal has: Indexed pairs every name with its position in All, so
 * reordering that list changes which rig and icon the theories expect.
 */
namespace CritterCurls.Assets.Tests.Animals;

/// <summary>The animals' folder names in the game's index order.</summary>
public static class AnimalFolders
{
    public static readonly IReadOnlyList<string> All =
        ["Zebra", "Giraffe", "Tiger", "Elephant", "Cow", "Bear", "Hippo", "Leo", "Llama", "Parrot", "Lion", "Pig"];

    public static TheoryData<int, string> Indexed()
    {
        var data = new TheoryData<int, string>();
        for (var i = 0; i < All.Count; i++)
        {
            data.Add(i, All[i]);
        }

        return data;
    }
}
