/*
 * Exercises loading, size queries, downloads and their failures against a fixture whose remote
 * side is a set of files on disk. A test adds entries, opens a catalogue, starts an operation and
 * passes it to Finish, which runs host frames until it is done. Operations report trouble through
 * Status and Failure instead of throwing. Where a test needs a damaged or missing file, it makes
 * the change after the entry or catalogue has been set up, so that the fault is met by the request
 * itself.
 */
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Content;

public sealed class ContentCatalogTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly ContentFixture _content = new();

    public void Dispose()
    {
        // The finally makes sure the fixture is cleaned up even if disposing the host throws.
        try
        {
            _host.Dispose();
        }
        finally
        {
            _content.Dispose();
        }
    }

    /// <summary>
    /// Operations complete over frames, so waiting for one means running the host, here with a
    /// limit of 1000 frames. The result may be null after a failure, as the ! only quiets the
    /// compiler; failure tests ignore it and read Failure.
    /// </summary>
    private T Finish<T>(ContentOperation<T> op)
    {
        _host.RunUntil(() => op.IsDone, 1000);
        return op.Result!;
    }

    /// <summary>
    /// Even a local file is not ready when LoadAsset returns, so a caller has to wait for
    /// completion. The size query for a local key answers 0 as a success, not as a failure to find
    /// a download.
    /// </summary>
    [Fact]
    public void ALocalKeyLoadsOnALaterFrameWithNothingToDownload()
    {
        _content.Add("Notes", ContentFixture.NoteText("hello", 3));
        var catalog = _content.Open();

        var load = catalog.LoadAsset<Note>("Notes");
        Assert.False(load.IsDone);
        var note = Finish(load);

        Assert.Equal(ContentStatus.Succeeded, load.Status);
        Assert.Equal(("hello", 3), (note.text, note.number));
        var size = catalog.GetDownloadSize("Notes");
        Assert.Equal(0, Finish(size));
        Assert.Equal(ContentStatus.Succeeded, size.Status);
    }

    /// <summary>
    /// Loading does not download by itself: the first LoadAsset fails with NotDownloaded, and the
    /// same call succeeds once DownloadDependencies has filled the cache.
    /// </summary>
    [Fact]
    public void ARemoteKeyDownloadsIntoTheCacheWithProgressOverFramesAndThenLoads()
    {
        var text = ContentFixture.NoteText(new string('x', 900), 7);
        var entry = _content.Add("Remote", text, remote: true);
        var catalog = _content.Open();
        // The text holds 900 letters, so at 100 bytes a frame the download needs at least nine
        // frames, enough for more than five progress values.
        catalog.BytesPerFrame = 100;

        Assert.Equal(entry.size, Finish(catalog.GetDownloadSize("Remote")));
        var early = catalog.LoadAsset<Note>("Remote");
        Finish(early);
        Assert.Equal(ContentFailure.NotDownloaded, early.Failure);

        var download = catalog.DownloadDependencies("Remote");
        var seen = new List<float>();
        _host.RunUntil(() =>
        {
            // Recorded before the completion check, so the last value is in the list as well.
            seen.Add(download.PercentComplete);
            return download.IsDone;
        }, 1000);

        Assert.True(download.Result);
        Assert.True(seen.Count > 5);
        // Equal to its own sorted copy, the list shows that progress does not go backwards.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Contains(seen, p => p is > 0f and < 1f);
        Assert.True(File.Exists(catalog.GetCachePath(entry)));
        Assert.Equal(0, Finish(catalog.GetDownloadSize("Remote")));
        Assert.Equal(7, Finish(catalog.LoadAsset<Note>("Remote")).number);
    }

    [Fact]
    public void AMissingRemoteFileFailsTheDownloadAndLeavesNothingInTheCache()
    {
        var entry = _content.Add("Gone", ContentFixture.NoteText("a"), remote: true);
        var catalog = _content.Open();
        // Deleted after the entry was recorded, so the catalogue still lists the file and only the
        // download can find out that it is gone.
        File.Delete(_content.RemotePath("Gone"));

        var download = catalog.DownloadDependencies("Gone");
        Finish(download);

        Assert.Equal(ContentStatus.Failed, download.Status);
        Assert.Equal(ContentFailure.MissingFile, download.Failure);
        Assert.False(File.Exists(catalog.GetCachePath(entry)));
        Assert.Contains(_host.Logs(LogLevel.Warning), l => l.Contains("Gone") && l.Contains("missing"));
    }

    /// <summary>
    /// Each row pairs a fault, which the test below sets up by name, with the failure it must lead
    /// to.
    /// </summary>
    public static TheoryData<string, ContentFailure> Refusals() => new()
    {
        // the location hook did not replace the placeholder
        { "no-rewrite", ContentFailure.LocationRefused },
        // the hook rewrote it to a plain http address
        { "http", ContentFailure.LocationRefused },
        // the file on the server is not the one the catalogue recorded
        { "tampered", ContentFailure.HashMismatch },
        // a remote entry without a recorded hash
        { "no-hash", ContentFailure.HashMismatch },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ADownloadThatCannotBeTrustedIsRefusedAndNotCached(string fault, ContentFailure expected)
    {
        var entry = _content.Add("Bundle", ContentFixture.NoteText("real"), remote: true, hash: fault == "no-hash" ? string.Empty : null);
        var catalog = _content.Open(rewrite: fault != "no-rewrite");
        // The placeholder does get replaced here, so the refusal has to come from the plain http
        // scheme.
        if (fault == "http")
        {
            catalog.InternalIdTransform = l => l.InternalId.Replace("https://ProjectURL", "http://content.test", StringComparison.Ordinal);
        }

        // The new word has as many letters as the old one, so the length gives nothing away and
        // the hash has to tell the two files apart.
        if (fault == "tampered")
        {
            File.WriteAllText(_content.RemotePath("Bundle"), ContentFixture.NoteText("evil"));
        }

        var download = catalog.DownloadDependencies("Bundle");
        Finish(download);

        Assert.Equal(expected, download.Failure);
        Assert.False(download.Result);
        Assert.False(File.Exists(catalog.GetCachePath(entry)));
        // The partial file next to the cache path has to be gone too, or a refusal would leave the
        // rejected bytes on disk.
        Assert.False(File.Exists(catalog.GetCachePath(entry) + ".part"));
        Assert.Contains(_host.Logs(LogLevel.Warning), l => l.Contains("refused"));
    }

    /// <summary>
    /// A file at the right cache path is not enough. Its content is compared with the recorded
    /// hash, so after the change the key needs its full size again.
    /// </summary>
    [Fact]
    public void ACachedFileThatNoLongerMatchesItsHashCountsAsNotDownloaded()
    {
        var entry = _content.Add("Bundle", ContentFixture.NoteText("real"), remote: true);
        var catalog = _content.Open();
        Finish(catalog.DownloadDependencies("Bundle"));
        File.WriteAllText(catalog.GetCachePath(entry), ContentFixture.NoteText("changed"));

        Assert.Equal(entry.size, Finish(catalog.GetDownloadSize("Bundle")));
    }

    /// <summary>
    /// The size of a key includes what it depends on. Only Main is downloaded, yet Shared needs
    /// nothing afterwards, which shows that it came along.
    /// </summary>
    [Fact]
    public void DependenciesAreCountedAndDownloadedWithTheirKey()
    {
        var shared = _content.Add("Shared", ContentFixture.NoteText("s"), remote: true);
        var main = _content.Add("Main", ContentFixture.NoteText("m"), remote: true, dependencies: new[] { "Shared" });
        var catalog = _content.Open();

        Assert.Equal(shared.size + main.size, Finish(catalog.GetDownloadSize("Main")));
        Assert.True(Finish(catalog.DownloadDependencies("Main")));
        Assert.Equal(0, Finish(catalog.GetDownloadSize("Shared")));
    }

    /// <summary>
    /// The two queries treat an unknown key differently: a location lookup succeeds with an empty
    /// list, while a size query fails with NoLocations. A known key whose dependency is not in the
    /// catalogue fails with MissingDependency instead.
    /// </summary>
    [Fact]
    public void AnUnknownKeyHasNoLocationsAndABrokenDependencyFailsTheSizeQuery()
    {
        _content.Add("Main", ContentFixture.NoteText("m"), remote: true, dependencies: new[] { "Nowhere" });
        var catalog = _content.Open();
        _host.ExpectError("Nowhere");

        var locations = catalog.LoadResourceLocations("Unknown");
        Assert.Empty(Finish(locations));
        Assert.Equal(ContentStatus.Succeeded, locations.Status);

        var unknown = catalog.GetDownloadSize("Unknown");
        Finish(unknown);
        Assert.Equal(ContentFailure.NoLocations, unknown.Failure);

        var broken = catalog.GetDownloadSize("Main");
        Finish(broken);
        Assert.Equal(ContentFailure.MissingDependency, broken.Failure);
    }

    /// <summary>
    /// Opened without the rewrite, so the ids appear as the catalogue holds them: a relative path
    /// for the local entry and the placeholder host for the remote one, which alone counts as a
    /// bundle.
    /// </summary>
    [Fact]
    public void TheLocationHookSeesTheRemotePlaceholderOnlyOnRemoteEntries()
    {
        _content.Add("Local", ContentFixture.NoteText("l"));
        _content.Add("Remote", ContentFixture.NoteText("r"), remote: true);
        var catalog = _content.Open(rewrite: false);

        var local = Finish(catalog.LoadResourceLocations("Local")).Single();
        var remote = Finish(catalog.LoadResourceLocations("Remote")).Single();

        Assert.Equal(("data/Local.json", false), (local.InternalId, local.IsBundle));
        Assert.Equal(("https://ProjectURL/Remote.json", true), (remote.InternalId, remote.IsBundle));
    }

    /// <summary>
    /// The first row has a number where the note needs text, so reading fails. The second is
    /// readable but catalogued under another type than the one requested.
    /// </summary>
    public static TheoryData<string, string, ContentFailure> BadLoads() => new()
    {
        { "{\"text\": 5}", nameof(Note), ContentFailure.Unreadable },
        { "{\"text\": \"ok\"}", "OtherType", ContentFailure.WrongType },
    };

    [Theory]
    [MemberData(nameof(BadLoads))]
    public void ABrokenOrMistypedFileFailsItsLoadNamingTheFile(string text, string type, ContentFailure expected)
    {
        _content.Add("Broken", text, type: type);
        var catalog = _content.Open();
        _host.ExpectError("Broken");

        var load = catalog.LoadAsset<Note>("Broken");
        Finish(load);

        Assert.Equal(expected, load.Failure);
        Assert.Null(load.Result);
        // && binds tighter than ||, so a message passes if it names both the entry and the
        // catalogue file, or if it names the entry's own file.
        Assert.Contains(_host.Logs(LogLevel.Error), l => l.Contains("Broken") && l.Contains("catalog.json") || l.Contains("Broken.json"));
    }

    [Fact]
    public void ABrokenCatalogueFailsEveryRequestWithOneMessage()
    {
        var catalog = _content.Open();
        // Breaking the file after Open works because the catalogue is read on request, not when it
        // is opened. Both requests then fail, but the problem is logged only once.
        File.WriteAllText(catalog.CatalogPath, "{ not json");
        _host.ExpectError("catalog.json");

        var a = catalog.LoadAsset<Note>("A");
        var b = catalog.GetDownloadSize("B");
        Finish(a);
        Finish(b);

        Assert.Equal(ContentFailure.CatalogueUnavailable, a.Failure);
        Assert.Equal(ContentFailure.CatalogueUnavailable, b.Failure);
        Assert.Single(_host.Logs(LogLevel.Error));
    }

    /// <summary>
    /// At 100 bytes a frame, 2000 letters need at least 20 frames, so the download is still under
    /// way after three. Release must end it as done with the failure Released, and leave neither a
    /// partial nor a finished file.
    /// </summary>
    [Fact]
    public void ReleasingARunningDownloadStopsItAndRemovesThePartialFile()
    {
        var entry = _content.Add("Big", ContentFixture.NoteText(new string('y', 2000)), remote: true);
        var catalog = _content.Open();
        catalog.BytesPerFrame = 100;

        var download = catalog.DownloadDependencies("Big");
        _host.RunFrames(3);
        catalog.Release(download);
        _host.RunFrames(2);

        Assert.True(download.IsDone);
        Assert.Equal(ContentFailure.Released, download.Failure);
        Assert.False(File.Exists(catalog.GetCachePath(entry) + ".part"));
        Assert.False(File.Exists(catalog.GetCachePath(entry)));
    }
}
