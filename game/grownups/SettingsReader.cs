using System.Text;
using CritterCurls.Engine.Services;

namespace CritterCurls.Game.Grownups;

/// <summary>Reads the settings file through the kept-file rules: a missing file is all defaults, a bad one costs one warning.</summary>
internal static class SettingsReader
{
    public static GrownUpSettings Read(string file, ILog log)
    {
        byte[]? bytes;
        try
        {
            bytes = KeptFile.Read(file, SettingsFile.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"settings not readable from {file}: {e.Message}; the defaults are used");
            return GrownUpSettings.Defaults;
        }

        return bytes is null ? GrownUpSettings.Defaults : SettingsFile.Parse(Encoding.UTF8.GetString(bytes), file, log);
    }
}
