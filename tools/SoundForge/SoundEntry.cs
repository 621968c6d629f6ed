namespace Pantrywick.SoundForge;

/// <summary>
/// One generated audio item: its sound-manager name, where its file goes, how it is mixed and how it is made.
/// </summary>
/// <param name="Name">The audio item name the sound manager plays (for example "CollectCoin").</param>
/// <param name="Category">"music", "sfx" or "ui": the folder and the listing's category.</param>
/// <param name="Group">The sound manager's audio category whose volume applies ("SFX", "Music", "Map Birds Music").</param>
/// <param name="Loop">Whether the item is a seamless loop.</param>
/// <param name="SampleRate">44100 for effects, 22050 for long loops to keep the set small.</param>
/// <param name="RmsDb">Loudness target (loudest 100 ms window for one-shots, whole file for loops).</param>
/// <param name="Build">Renders the raw buffer before mastering.</param>
public sealed record SoundEntry(string Name, string Category, string Group, bool Loop, int SampleRate, double RmsDb,
    Func<SoundEntry, float[]> Build)
{
    /// <summary>Path under the audio folder, with '/' separators: the category folder and the kebab-case name.</summary>
    public string File => Category + "/" + Kebab(Name) + ".wav";

    public static string Kebab(string name)
    {
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            bool boundary = i > 0 && (char.IsUpper(c) || (char.IsDigit(c) && !char.IsDigit(name[i - 1])));
            if (boundary && name[i - 1] != ' ') sb.Append('-');
            if (c == ' ') { if (sb.Length > 0 && sb[^1] != '-') sb.Append('-'); continue; }
            sb.Append(char.ToLowerInvariant(c));
        }
        return sb.ToString();
    }
}
