using System.Text.Json;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// A signed-in profile killed (SIGKILL) while it logs in, downloads and uploads its cloud copy, over and over: the
/// backend store on disk always reads, every record in it is whole and all were written by one upload, and the
/// profile's own save keeps its coins. Each launch carries other coins, so an upload that landed in part would show.
/// A local address answers the connectivity check, so each launch uploads.
/// </summary>
public sealed class BackendKillWindowTests : IDisposable
{
    private const int Kills = 8;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-kill-");
    private readonly ConnectivityServer _online = new();

    public void Dispose()
    {
        _online.Dispose();
        _dir.Delete(true);
    }

    [WindowFact]
    public void KillingASignedInGameDuringItsCloudSyncTearsNothingAndLosesNothing()
    {
        var data = Path.Combine(_dir.FullName, "data");
        var backend = Path.Combine(_dir.FullName, "backend");
        var prefs = SignedInProfile(data);
        var environment = Environment(backend);
        var args = new[] { "--data-dir", data };

        // The first launch makes the account and uploads the profile whole.
        using (var first = GameWindow.Start(_dir.FullName, environment, args))
        {
            first.WaitForLine("Cloud upload complete", Patience);
        }

        var random = new Random(82);
        var coinsSeen = new List<int> { Coins(prefs) };
        for (var kill = 0; kill < Kills; kill++)
        {
            var coins = 1000 + kill;
            SavedGame.Edit(prefs, record => record["coin"] = coins);
            using (var game = GameWindow.Start(_dir.FullName, environment, args))
            {
                game.WaitForLine("Backend login: account", Patience);

                // Somewhere in the download, the decision, the connectivity check (a second) or the upload (answered 0.3 s later).
                Thread.Sleep(random.Next(0, 2500));
            }

            coinsSeen.Add(coins);
            var (cloudCoins, intact) = Cloud(backend);
            Assert.True(intact, $"kill {kill}: a record of the cloud copy does not read or was written by another upload");
            Assert.Contains(cloudCoins, coinsSeen);
            Assert.Equal(coins, Coins(prefs));
        }
    }

    /// <summary>
    /// Two profiles signed in to one account start at once: each upload either lands whole or, when the other game
    /// saved since this one read, is refused and the player asked which progress to keep; the store reads throughout.
    /// </summary>
    [WindowFact]
    public void TwoGamesSignedInToOneAccountAtOnceTearNothingAndTheLoserIsAsked()
    {
        var backend = Path.Combine(_dir.FullName, "backend");
        var environment = Environment(backend);
        var profiles = new[] { "one", "two" }.Select(name => Path.Combine(_dir.FullName, name)).ToArray();
        foreach (var profile in profiles)
        {
            SignedInProfile(profile);
        }

        var games = profiles.Select(profile => GameWindow.Start(_dir.FullName, environment, "--data-dir", profile)).ToArray();
        try
        {
            foreach (var game in games)
            {
                game.WaitForLine("Backend login: account", Patience);
            }

            foreach (var game in games)
            {
                var outcome = WaitForEither(game, "Cloud upload complete", "Cloud upload refused");
                if (outcome.Contains("refused", StringComparison.Ordinal))
                {
                    var asked = game.WaitForLine("Cloud download decision: AskProgress", Patience);
                    Assert.True(game.Output.IndexOf(asked, StringComparison.Ordinal) > game.Output.IndexOf(outcome, StringComparison.Ordinal));
                }
            }
        }
        finally
        {
            foreach (var game in games)
            {
                game.Dispose();
            }
        }

        Assert.True(Cloud(backend).Intact);
        foreach (var profile in profiles)
        {
            Assert.Equal(PlayerData.NewPlayerCoins, Coins(Path.Combine(profile, PrefsStore.DefaultFileName)));
        }
    }

    private static string WaitForEither(GameWindow game, string one, string other)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < Patience)
        {
            if (game.Output.Split('\n').FirstOrDefault(l => l.Contains(one, StringComparison.Ordinal) || l.Contains(other, StringComparison.Ordinal)) is { } line)
            {
                return line;
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"The game wrote neither \"{one}\" nor \"{other}\":\n{game.Output}");
    }

    /// <summary>A profile past its first launch that signed in before as "kill-chef" (its token in the protected store).</summary>
    private static string SignedInProfile(string data)
    {
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, PrefsStore.DefaultFileName);
        var user = JsonSerializer.Serialize("{\"id\":\"kill-chef\",\"name\":\"Kill Chef\",\"email\":\"\"}");
        var strings = $"\"CurrentLanguage\":\"English\",\"{FacebookManager.FbIdKey}\":\"kill-chef\",\"{FacebookManager.FbUserDataKey}\":{user}";
        var ints = $"\"FirstLanguageState\":1,\"FirstTimeLoad\":1,\"{GameLoginManager.LoginTypeKey}\":{(int)GameLoginType.FACEBOOK}";
        File.WriteAllText(prefs, "{\"strings\":{" + strings + "},\"ints\":{" + ints + "},\"floats\":{}}");
        var settings = LocalBackendSettings.Load(Path.Combine(GameProcess.RepoRoot, "assets", "data", LocalBackendSettings.FileName));
        new ProtectedLoginStore(Path.Combine(data, ProtectedLoginStore.FileName), settings.protectedStoreKey)
            .SetString(FacebookManager.AccessTokenKey, LocalSocialToken.Issue("kill-chef"));
        return prefs;
    }

    private Dictionary<string, string> Environment(string backend) =>
        new() { [LocalBackendSettings.FolderVariable] = backend, [ConnectivityServer.Variable] = _online.Address };

    private static int Coins(string prefs) => (int)SavedGame.Record(prefs)["coin"]!;

    /// <summary>
    /// The cloud copy's coins, and whether every record of the one account in the store reads and all were written
    /// together (every upload writes them all).
    /// </summary>
    private static (int Coins, bool Intact) Cloud(string backend)
    {
        var store = new LocalBackendStore(backend).Snapshot();
        var account = Assert.Single(store.Accounts).Value;
        var intact = account.Data.Values.Select(r => r.LastUpdated).Distinct().Count() <= 1;
        var coins = -1;
        foreach (var (key, record) in account.Data)
        {
            try
            {
                using var doc = JsonDocument.Parse(record.Value);
                if (key == PlayfabPlayerDataHandler.PlayerDataKey)
                {
                    coins = doc.RootElement.GetProperty("Coin").GetInt32();
                }
            }
            catch (JsonException)
            {
                intact = false;
            }
        }

        return (coins, intact);
    }
}
