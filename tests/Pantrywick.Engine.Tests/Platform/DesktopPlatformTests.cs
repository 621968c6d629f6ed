/*
 * Checks the desktop platform layer: folders, device id, opening URLs, restart, clipboard, uptime
 * and language. Create builds a platform whose environment lookups go to a dictionary and whose
 * process starts go to a list, so a test controls the first and inspects the second without
 * launching anything. Files go into a temporary folder that Dispose removes. Tests that change the
 * environment create a new platform afterwards and read the result from that.
 */
using System.Diagnostics;
using Pantrywick.Engine.Platform;

namespace Pantrywick.Engine.Tests.Platform;

public class DesktopPlatformTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Dictionary<string, string> _env = new();
    private readonly List<ProcessStartInfo> _started = [];

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A name missing from the dictionary reads as null, like an unset variable. The starter
    /// returns true to report a successful launch.
    /// </summary>
    private DesktopPlatform Create(params string[] args) =>
        new(args, name => _env.GetValueOrDefault(name), info =>
        {
            _started.Add(info);
            return true;
        });

    [Theory]
    [InlineData("--data-dir", "profile")]
    [InlineData("--data-dir=", "profile")]
    public void DataDirHoldsDataCacheAndPictures(string option, string name)
    {
        var root = _folder.File(name);
        // Both spellings are covered: the folder as a separate argument, or joined to the option
        // by an equals sign. The unrelated seed option in front must be passed over.
        var args = option.EndsWith('=') ? new[] { "--seed", "3", option + root } : ["--seed", "3", option, root];

        var platform = Create(args);

        Assert.Equal(root, platform.DataFolder);
        Assert.Equal(Path.Combine(root, "cache"), platform.CacheFolder);
        Assert.Equal(Path.Combine(root, "pictures"), platform.PicturesFolder);
        Assert.True(Directory.Exists(platform.CacheFolder));
    }

    /// <summary>
    /// The three cases are the option at the end, the option followed by another option, and an
    /// empty value after the equals sign. Taking the second literally would create a folder named
    /// --fullscreen.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--fullscreen")]
    [InlineData("--data-dir=")]
    public void DataDirWithoutAFolderIsRefused(params string[] args)
    {
        var ex = Assert.Throws<ArgumentException>(() => Create(args));
        Assert.Contains("--data-dir", ex.Message);
    }

    [Fact]
    public void LinuxFoldersFollowXdgAndIgnoreRelativeValues()
    {
        // These folder rules apply on Linux only, so elsewhere the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var home = _folder.File("home");
        _env["HOME"] = home;
        _env["XDG_DATA_HOME"] = _folder.File("data-home");
        // The XDG rules accept absolute paths only, so this value is ignored and the cache falls
        // back to .cache under HOME.
        _env["XDG_CACHE_HOME"] = "relative/cache";
        _env["XDG_CONFIG_HOME"] = _folder.File("config");
        Directory.CreateDirectory(_env["XDG_CONFIG_HOME"]);
        // The pictures entry comes after a comment and another folder's entry, and its $HOME has
        // to be expanded from the environment: the result is Bilder under home.
        File.WriteAllLines(Path.Combine(_env["XDG_CONFIG_HOME"], "user-dirs.dirs"),
            ["# written by xdg-user-dirs-update", "XDG_DESKTOP_DIR=\"$HOME/Desktop\"", "XDG_PICTURES_DIR=\"$HOME/Bilder\""]);

        var platform = Create();

        Assert.Equal(Path.Combine(_folder.File("data-home"), "pantrywick"), platform.DataFolder);
        Assert.Equal(Path.Combine(home, ".cache", "pantrywick"), platform.CacheFolder);
        Assert.Equal(Path.Combine(home, "Bilder", "Pantrywick"), platform.PicturesFolder);

        // The environment variable takes precedence over the entry in the file, which is still in
        // place here.
        _env["XDG_PICTURES_DIR"] = _folder.File("pics");
        Assert.Equal(Path.Combine(_folder.File("pics"), "Pantrywick"), Create().PicturesFolder);

        _env.Remove("XDG_PICTURES_DIR");
        _env.Remove("XDG_CONFIG_HOME");
        Assert.Equal(Path.Combine(home, "Pictures", "Pantrywick"), Create().PicturesFolder);
    }

    [Fact]
    public void TheDeviceIdIsMadeOnceAndKept()
    {
        var first = Create("--data-dir", _folder.Path).DeviceId;
        var second = Create("--data-dir", _folder.Path).DeviceId;

        Assert.True(Guid.TryParseExact(first, "D", out _));
        Assert.Equal(first, second);
        // The file holds the id alone, without a line break, so an exact text comparison works.
        Assert.Equal(first, File.ReadAllText(_folder.File(DesktopPlatform.DeviceIdFileName)));
    }

    [Fact]
    public void ADamagedDeviceIdFileIsSetAsideAndReplaced()
    {
        File.WriteAllText(_folder.File(DesktopPlatform.DeviceIdFileName), "not-a-guid");
        using var log = new LogCapture(_folder.Path);

        var id = Create("--data-dir", _folder.Path).DeviceId;

        Assert.True(Guid.TryParse(id, out _));
        // The unreadable file is renamed, not overwritten, so its content survives. The next
        // platform reads the replacement without logging a second error.
        Assert.Single(Directory.GetFiles(_folder.Path, "device-id.corrupt-*"));
        Assert.Single(log.Errors);
        Assert.Equal(id, Create("--data-dir", _folder.Path).DeviceId);
    }

    /// <summary>
    /// The opener receives the normalised address: the space becomes %20, scheme and host turn
    /// lower case, and a bare host gains a slash.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a b?q=1&r=2", "https://example.com/a%20b?q=1&r=2")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("mailto:help@example.com", "mailto:help@example.com")]
    [InlineData("file:///tmp/Pantrywick/shot.png", "file:///tmp/Pantrywick/shot.png")]
    public void AllowedUrlsGoToTheOpenerAsOneArgument(string url, string expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Assert.True(Create().OpenUrl(url));

        var info = Assert.Single(_started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // Passing the address through ArgumentList keeps it one argument whatever characters it
        // holds. Arguments must stay empty, since Process.Start rejects a start info that fills
        // both.
        Assert.Equal([expected], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    /// <summary>
    /// On Unix, .NET can parse a rooted path such as /etc/passwd as an absolute file URI, so
    /// looking at the parsed scheme alone would not refuse it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("steam://run/1")]
    [InlineData("ftp://example.com/file")]
    [InlineData("notes.txt")]
    [InlineData("--help")]
    [InlineData("/etc/passwd")]
    public void OtherUrlsAreRefused(string url)
    {
        Assert.False(Create().OpenUrl(url));
        Assert.Empty(_started);
    }

    [Fact]
    public void RestartRelaunchesThisExecutableWithTheSameArgumentsThenAsksToQuit()
    {
        var platform = Create("--data-dir", _folder.Path, "--seed", "4");
        var quits = 0;
        platform.QuitRequested += () => quits++;

        Assert.True(platform.Restart());

        var info = Assert.Single(_started);
        Assert.Equal(Environment.ProcessPath, info.FileName);
        // Only the last four arguments are compared, because others may come first, such as an
        // assembly path when the process is the dotnet host.
        Assert.Equal(["--data-dir", _folder.Path, "--seed", "4"], info.ArgumentList.TakeLast(4));
        Assert.Equal(1, quits);

        // This starter reports failure, so no quit may be requested: the count stays at 1 and the
        // running game is not lost.
        var failing = new DesktopPlatform([], _ => null, _ => false);
        failing.QuitRequested += () => quits++;
        Assert.False(failing.Restart());
        Assert.Equal(1, quits);
    }

    [Fact]
    public void WithoutADisplayTheClipboardIsPrivateToTheGame()
    {
        // Only PATH is set, so the platform finds no display variable and has to keep the text
        // itself.
        _env["PATH"] = "/usr/bin:/bin";
        var platform = Create();

        platform.Clipboard = "ABC-123";

        Assert.Equal("ABC-123", platform.Clipboard);
    }

    [Fact]
    public void UptimeIsPositiveAndNeverGoesBack()
    {
        var platform = Create();

        var first = platform.UptimeSeconds;
        var second = platform.UptimeSeconds;

        Assert.True(first > 0);
        // Two quick readings can be equal, so only a decrease counts as wrong.
        Assert.True(second >= first);
    }

    /// <summary>
    /// The encoding after the dot and the modifier after the at sign are dropped, and the
    /// underscore becomes a hyphen. C and POSIX name no language, so they give null.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("fr_FR@euro", "fr-FR")]
    [InlineData("de", "de")]
    [InlineData("en_US", "en-US")]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("x", null)]
    public void LocaleNamesBecomeCultureNames(string locale, string? expected)
    {
        Assert.Equal(expected, LocaleLanguage.FromLocale(locale));
    }

    [Fact]
    public void LanguageFollowsThePosixPrecedence()
    {
        _env["LANG"] = "de_DE.UTF-8";
        Assert.Equal("de-DE", Create().SystemLanguage);

        _env["LC_ALL"] = "es_MX.UTF-8";
        Assert.Equal("es-MX", Create().SystemLanguage);

        // LC_ALL decides even when it names no language: the result is English, not the German
        // still set in LANG.
        _env["LC_ALL"] = "C";
        Assert.Equal("en", Create().SystemLanguage);

        _env.Clear();
        Assert.Equal("en", Create().SystemLanguage);
    }
}
