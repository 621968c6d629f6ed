namespace Pantrywick.Engine.Platform;

/// <summary>What the game needs from the machine it runs on.</summary>
public interface IPlatform
{
    /// <summary>Seconds since the machine started; monotonic, unaffected by changes of the wall clock.</summary>
    double UptimeSeconds { get; }

    string AppVersion { get; }

    string AppId { get; }

    /// <summary>The product's name as the installed app shows it.</summary>
    string ProductName { get; }

    /// <summary>The package that installed the app; empty when it was not installed through a store's installer.</summary>
    string InstallerPackageName { get; }

    /// <summary>An id for this installation, generated once and kept in the data folder.</summary>
    string DeviceId { get; }

    /// <summary>The user's language as a culture name ("en", "pt-BR"); "en" when it cannot be told.</summary>
    string SystemLanguage { get; }

    /// <summary>The English name of <see cref="SystemLanguage"/>'s language ("English", "Portuguese").</summary>
    string SystemLanguageName => LanguageNames.English(SystemLanguage);

    bool IsNetworkReachable { get; }

    /// <summary>Where saves and preferences live; created on first use.</summary>
    string DataFolder { get; }

    /// <summary>Where content that can be rebuilt or downloaded again lives; created on first use.</summary>
    string CacheFolder { get; }

    /// <summary>Where pictures the player saves go; created on first use.</summary>
    string PicturesFolder { get; }

    /// <summary>Text on the system clipboard (or a private one where there is none).</summary>
    string Clipboard { get; set; }

    /// <summary>Opens an http, https, mailto or file URL with the system's opener; false when refused or it failed.</summary>
    bool OpenUrl(string url);

    /// <summary>Starts a new instance with the same arguments, then asks this one to quit.</summary>
    bool Restart();

    /// <summary>Asks the host to end the game (raises <see cref="QuitRequested"/>).</summary>
    void Quit();

    event Action? QuitRequested;
}
