namespace CritterCurls.Desktop.Hosting;

/// <summary>Where F12 puts its screenshots: the user's pictures folder, or the working folder where there is none.</summary>
internal static class ScreenshotFolder
{
    public static string NewFile()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        var folder = !string.IsNullOrEmpty(pictures) && Directory.Exists(pictures) ? pictures : Directory.GetCurrentDirectory();
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var file = Path.Combine(folder, $"critter-curls-{stamp}.png");
        for (var n = 2; File.Exists(file); n++)
        {
            file = Path.Combine(folder, $"critter-curls-{stamp}-{n}.png");
        }

        return file;
    }
}
