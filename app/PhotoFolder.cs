namespace CritterCurls.App;

/// <summary>Where a window's photos go by default: "Critter Curls" in the user's pictures folder, or in the working folder where there is none.</summary>
internal static class PhotoFolder
{
    public const string Name = "Critter Curls";

    public static string Default()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        var parent = !string.IsNullOrEmpty(pictures) && Directory.Exists(pictures) ? pictures : Directory.GetCurrentDirectory();
        return Path.Combine(parent, Name);
    }
}
