namespace CritterCurls.Scenes.Game;

/// <summary>The twelve animals in index order: their art folder, which is also their decoration folder.</summary>
internal static class Animals
{
    public static readonly string[] Folders =
    {
        "Zebra", "Giraffe", "Tiger", "Elephant", "Cow", "Bear", "Hippo", "Leo", "Llama", "Parrot", "Lion", "Pig",
    };

    /// <summary>
    /// Each animal's voice, in octaves from the voice clips: low and round for the bear, hippo and elephant, high and
    /// bright for the parrot and pig, the rest between. The clips play faster or slower, so the formants move with the
    /// pitch, as a smaller or larger throat would move them.
    /// </summary>
    public static readonly float[] VoicePitch =
    {
        0.1f, -0.15f, -0.2f, -0.55f, -0.3f, -0.5f, -0.6f, 0.15f, 0.05f, 0.5f, -0.35f, 0.4f,
    };
}
