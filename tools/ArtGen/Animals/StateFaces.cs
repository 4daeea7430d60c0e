namespace CritterCurls.ArtGen.Animals;

/// <summary>The face suggested for each of the character's animator states: eyes, mouth, and whether cheeks and brows show.</summary>
internal static class StateFaces
{
    public static readonly IReadOnlyList<(string State, string Eyes, string Mouth, bool Cheeks, bool Brows)> All =
    [
        ("Idle_0", "EyesOpen", "Mouth_Smile", true, false),
        ("Idle_1", "EyesOpen", "Mouth_Grin", true, false),
        ("Idle_2", "EyesClosed", "Mouth_Smile", true, false),
        ("Work_0", "EyesClosed", "Mouth_O", true, true),
        ("Work_1", "EyesUp", "Mouth_O", false, true),
        ("Reaction_0", "EyesHappy", "Mouth_Laugh", true, false),
        ("Reaction_1", "EyesHappy", "Mouth_Grin", true, false),
        ("Reaction_2", "EyesWink", "Mouth_Laugh", true, false),
        ("Dressing", "EyesUp", "Mouth_O", true, true),
        ("Finish", "EyesHappy", "Mouth_Grin", true, false),
    ];
}
