using System.Text.Json;

namespace Pantrywick.Desktop.Tests;

/// <summary>What the game's two local analytics services wrote in a data folder, as a report reader would see it.</summary>
public static class AnalyticsFiles
{
    /// <summary>The first service's events as "Name Key=Value|Key=Value", in file order.</summary>
    public static List<string> Events(string dataDir) =>
        Lines(Path.Combine(dataDir, "analytics.jsonl"))
            .Select(e => e.GetProperty("name").GetString() + " " + string.Join("|", e.GetProperty("parameters").EnumerateObject().Select(p => p.Name + "=" + p.Value)))
            .ToList();

    /// <summary>The second service's design ids, in file order.</summary>
    public static List<string> Designs(string dataDir) =>
        Lines(Path.Combine(dataDir, "gameanalytics.jsonl"))
            .Where(e => e.GetProperty("kind").GetString() == "design")
            .Select(e => e.GetProperty("eventId").GetString()!)
            .ToList();

    /// <summary>The events whose name is one of <paramref name="names"/>.</summary>
    public static List<string> Events(string dataDir, params string[] names) =>
        Events(dataDir).Where(e => names.Contains(e.Split(' ')[0])).ToList();

    /// <summary>The design ids whose event name is one of <paramref name="names"/>.</summary>
    public static List<string> Designs(string dataDir, params string[] names) =>
        Designs(dataDir).Where(d => names.Contains(d.Split(':')[0])).ToList();

    private static IEnumerable<JsonElement> Lines(string path) =>
        (File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>())
            .Where(l => l.Length > 0)
            .Select(l => JsonDocument.Parse(l).RootElement.Clone());
}
