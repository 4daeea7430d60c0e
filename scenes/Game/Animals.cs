namespace CritterCurls.Scenes.Game;

/// <summary>The twelve animals in index order: their art folder, which is also their decoration folder.</summary>
internal static class Animals
{
    public static readonly string[] Folders =
    {
        "Zebra", "Giraffe", "Tiger", "Elephant", "Cow", "Bear", "Hippo", "Leo", "Llama", "Parrot", "Lion", "Pig",
    };
}
