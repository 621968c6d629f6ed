using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>Keeps the text of a stored record that cannot be read under a backup key, so nothing is lost.</summary>
public static class RecordBackup
{
    /// <summary>Stores <paramref name="text"/> under "<paramref name="key"/>.corrupt-&lt;utc&gt;", writes the file and logs; returns the backup key.</summary>
    public static string KeepAside(string key, string text, string? reason)
    {
        var stamp = Platform.Time.GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var backupKey = $"{key}.corrupt-{stamp}";
        for (var n = 2; Prefs.HasKey(backupKey); n++)
        {
            backupKey = $"{key}.corrupt-{stamp}-{n}";
        }

        Prefs.SetString(backupKey, text);
        Prefs.Save();
        Log.Error($"Preference \"{key}\" in {Prefs.Store.FilePath} could not be read as stored ({reason}); its text is kept under \"{backupKey}\"");
        return backupKey;
    }
}
