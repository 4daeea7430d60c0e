namespace CritterCurls.ArtGen.Animals;

/// <summary>The face suggested for each of the character's animator states.</summary>
internal static class StateFaces
{
    public static readonly IReadOnlyList<(string State, string Eyes, string Mouth, bool Cheeks)> All =
    [
        ("Idle_0", "EyesOpen", "Mouth_Smile", true),
        ("Idle_1", "EyesOpen", "Mouth_Grin", true),
        ("Idle_2", "EyesClosed", "Mouth_Smile", true),
        ("Work_0", "EyesClosed", "Mouth_O", true),
        ("Work_1", "EyesUp", "Mouth_O", false),
        ("Reaction_0", "EyesHappy", "Mouth_Laugh", true),
        ("Reaction_1", "EyesHappy", "Mouth_Grin", true),
        ("Reaction_2", "EyesWink", "Mouth_Laugh", true),
        ("Dressing", "EyesOpen", "Mouth_O", true),
        ("Finish", "EyesHappy", "Mouth_Grin", true),
    ];
}
