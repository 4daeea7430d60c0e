/*
 * Writes the window's current capture as a PNG through KeptFile and reports the outcome only in
 * the engine's log, so callers get no result.
 */
using System.Globalization;
using CritterCurls.Desktop.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;

namespace CritterCurls.Desktop.Hosting;

/// <summary>F12's screenshots: "critter-curls-date-time.png" in the run's pictures folder, never over an older file.</summary>
internal static class Screenshot
{
    public static void Save(GameEngine engine, WindowFrameCapture capture)
    {
        if (engine.Folders.Pictures is not { } folder)
        {
            engine.Log.Info("screenshot not saved: this run keeps no pictures (--photos DIR names a folder)");
            return;
        }

        // The invariant culture keeps the user's calendar out of the name; two shots within one
        // second share this stem.
        var stem = "critter-curls-" + engine.Clock.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            // File and access errors end as a warning; other exceptions reach the caller.
            engine.Log.Info($"screenshot saved to {KeptFile.WriteNew(folder, stem, ".png", capture.WritePng)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"screenshot not saved in {folder}: {e.Message}");
        }
    }
}
