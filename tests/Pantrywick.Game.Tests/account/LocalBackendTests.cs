/*
 * Drives the local backend through its callback API and checks accounts, device links, stored user
 * data, answer timing, failure settings and the SQLite store beneath. The tests reach it through
 * an AccountRig, whose Await turns an ok/fail callback pair into a result and an error. LogIn and
 * Read insist on success, while Update hands back the error so that a test can expect a refusal.
 * xUnit builds a new instance of the class for each test, so a test starts with its own rig. Data
 * requests need a login on the same backend object first.
 */
using Microsoft.Data.Sqlite;
using System.Text;
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Account;

public sealed class LocalBackendTests : IDisposable
{
    private readonly AccountRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Issues a token for the named social user and logs in with it, so the same name leads to the
    /// same account, whichever backend object is passed in.
    /// </summary>
    private LoginResult LogIn(LocalPlayFabBackend backend, string socialUser)
    {
        var (result, error) = _rig.Await<LoginResult>((ok, fail) => backend.LoginWithFacebook(LocalSocialToken.Issue(socialUser), true, ok, fail));
        Assert.Null(error);
        return result!;
    }

    /// <summary>
    /// Null means the update was accepted. Permission applies to the whole call, so a test that
    /// mixes private and public keys has to send two updates.
    /// </summary>
    private PlayFabError? Update(LocalPlayFabBackend backend, Dictionary<string, string?> data, UserDataPermission permission = UserDataPermission.Public) =>
        _rig.Await<UpdateUserDataResult>((ok, fail) => backend.UpdateUserData(data, permission, ok, fail)).Error;

    private GetUserDataResult Read(LocalPlayFabBackend backend, string playFabId)
    {
        var (result, error) = _rig.Await<GetUserDataResult>((ok, fail) => backend.GetUserData(playFabId, ok, fail));
        Assert.Null(error);
        return result!;
    }

    [Fact]
    public void TheFirstTokenLoginMakesTheAccountAndLaterLoginsOnAnyDeviceFindItWithTheLastLoginTime()
    {
        var first = LogIn(_rig.Backend, "ada");
        Assert.True(first.NewlyCreated);
        Assert.Null(first.LastLoginTime);
        Assert.True(_rig.Backend.IsClientLoggedIn());

        // A second backend object with its own login that sees the same accounts, which is how the
        // account made above can be found again from here.
        var second = _rig.SecondDevice();
        var again = LogIn(second, "ada");
        Assert.False(again.NewlyCreated);
        Assert.Equal(first.PlayFabId, again.PlayFabId);
        Assert.NotNull(again.LastLoginTime);
        Assert.NotEqual(first.SessionTicket, again.SessionTicket);

        Assert.NotEqual(first.PlayFabId, LogIn(second, "grace").PlayFabId);
        // The text did not come from LocalSocialToken.Issue, so the login is refused and no
        // account comes of it.
        var (_, refused) = _rig.Await<LoginResult>((ok, fail) => second.LoginWithFacebook("forged", true, ok, fail));
        Assert.Equal(PlayFabErrorCode.InvalidAccessToken, refused!.Error);
    }

    [Fact]
    public void ALinkedDeviceIdLogsIntoTheSocialAccountUntilUnlinked()
    {
        var ada = LogIn(_rig.Backend, "ada");
        var device = new DeviceIdRequest { DeviceId = "dev-1", Platform = DeviceType.ANDROID, CreateAccount = true };
        Assert.Null(_rig.Await<LinkResult>((ok, fail) => _rig.Backend.LinkDeviceId(device, ok, fail)).Error);

        var second = _rig.SecondDevice();
        var (byDevice, _) = _rig.Await<LoginResult>((ok, fail) => second.LoginWithDeviceId(device, ok, fail));
        Assert.Equal(ada.PlayFabId, byDevice!.PlayFabId);
        Assert.False(byDevice.NewlyCreated);

        // The same id on the other platform is another device.
        var other = new DeviceIdRequest { DeviceId = "dev-1", Platform = DeviceType.IOS, CreateAccount = true };
        Assert.True(_rig.Await<LoginResult>((ok, fail) => second.LoginWithDeviceId(other, ok, fail)).Result!.NewlyCreated);

        // Unlinking goes through the first backend, which is still logged in as ada. Afterwards
        // the id leads nowhere, and because the request has CreateAccount set, the next device
        // login makes a fresh account instead of failing.
        Assert.Null(_rig.Await<LinkResult>((ok, fail) => _rig.Backend.UnlinkDeviceId(device, ok, fail)).Error);
        var (fresh, _) = _rig.Await<LoginResult>((ok, fail) => second.LoginWithDeviceId(device, ok, fail));
        Assert.NotEqual(ada.PlayFabId, fresh!.PlayFabId);
    }

    [Fact]
    public void DataIsKeptByKeyAndPermissionAndAnotherAccountReadsOnlyPublicKeys()
    {
        var ada = LogIn(_rig.Backend, "ada");
        Assert.Null(Update(_rig.Backend, new() { ["PlayerData"] = "{\"Coin\":5}" }, UserDataPermission.Private));
        Assert.Null(Update(_rig.Backend, new() { ["PublicData"] = "{}", ["W1R1"] = "{\"worldId\":1}" }));

        var own = Read(_rig.Backend, ada.PlayFabId);
        Assert.Equal(new[] { "PlayerData", "PublicData", "W1R1" }, own.Data.Keys.Order());
        Assert.Equal(UserDataPermission.Private, own.Data["PlayerData"].Permission);
        // The version counts updates and not keys: three keys were written in two calls, which
        // gives 2.
        Assert.Equal(2u, own.DataVersion);

        var other = _rig.SecondDevice();
        LogIn(other, "grace");
        // Grace gets the two public keys; PlayerData is left out of the answer without an error.
        Assert.Equal(new[] { "PublicData", "W1R1" }, Read(other, ada.PlayFabId).Data.Keys.Order());

        // An empty value removes its key.
        Assert.Null(Update(_rig.Backend, new() { ["W1R1"] = null }));
        Assert.DoesNotContain("W1R1", Read(_rig.Backend, ada.PlayFabId).Data.Keys);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void AnUpdateCarriesAtMostTenKeys(int keys, bool accepted)
    {
        var ada = LogIn(_rig.Backend, "ada");
        var data = Enumerable.Range(1, keys).ToDictionary(i => $"W1R{i}", i => (string?)"{}");

        var error = Update(_rig.Backend, data);

        Assert.Equal(accepted, error == null);
        // An oversized update is refused whole. With 11 keys nothing is stored, rather than the
        // first ten.
        Assert.Equal(accepted ? keys : 0, Read(_rig.Backend, ada.PlayFabId).Data.Count);
        if (!accepted)
        {
            Assert.Equal(PlayFabErrorCode.InvalidParams, error!.Error);
        }
    }

    [Fact]
    public void RequestsWithoutALoginAreRefusedAndForgettingTheSessionLogsTheClientOut()
    {
        Assert.Equal(PlayFabErrorCode.NotAuthenticated, Update(_rig.Backend, new() { ["PublicData"] = "{}" })!.Error);
        LogIn(_rig.Backend, "ada");
        _rig.Backend.ForgetAllCredentials();
        Assert.False(_rig.Backend.IsClientLoggedIn());
        Assert.Equal(PlayFabErrorCode.NotAuthenticated, Update(_rig.Backend, new() { ["PublicData"] = "{}" })!.Error);
    }

    [Fact]
    public void AnswersComeAfterTheDelayInRealTimeAndTheValuesAreTakenWhenTheRequestIsMade()
    {
        // Set before the login, so LogIn waits out the two seconds as well; the update below is
        // then timed from its own call.
        _rig.Settings.answerDelaySeconds = 2f;
        var ada = LogIn(_rig.Backend, "ada");
        var data = new Dictionary<string, string?> { ["PublicData"] = "sent" };
        var answered = false;
        _rig.Backend.UpdateUserData(data, UserDataPermission.Public, _ => answered = true, _ => answered = true);
        // Changes the caller's dictionary while the request is still pending. The stored value
        // must stay "sent", so the backend has to take the values during the call.
        data["PublicData"] = "changed afterwards";

        _rig.RunSeconds(1.75f);
        Assert.False(answered);
        // 1.75 seconds is short of the 2 second delay; another 0.5 brings the total to 2.25 and
        // past it.
        _rig.RunSeconds(0.5f);
        Assert.True(answered);
        Assert.Equal("sent", Read(_rig.Backend, ada.PlayFabId).Data["PublicData"].Value);
    }

    [Fact]
    public void OfflineAndServiceErrorSettingsFailRequestsAndChangeNothingWhileNoNetworkStillAnswers()
    {
        var ada = LogIn(_rig.Backend, "ada");
        _rig.Settings.offline = true;
        Assert.False(_rig.Backend.CanAnswer);
        Assert.Equal(PlayFabErrorCode.ConnectionError, Update(_rig.Backend, new() { ["PublicData"] = "{}" })!.Error);
        _rig.Settings.offline = false;
        // A rate of 1 makes the failure certain, so the test does not depend on chance. It has to
        // go back to 0 before the Read below, which insists on success.
        _rig.Settings.errorRate = 1f;
        Assert.Equal(PlayFabErrorCode.ServiceUnavailable, Update(_rig.Backend, new() { ["PublicData"] = "{}" })!.Error);
        _rig.Settings.errorRate = 0f;
        Assert.Empty(Read(_rig.Backend, ada.PlayFabId).Data);

        // The service is on this machine: a computer without a network still reaches it.
        _rig.Game.Platform.IsNetworkReachable = false;
        Assert.True(_rig.Backend.CanAnswer);
        Assert.Null(Update(_rig.Backend, new() { ["PublicData"] = "{}" }));
        Assert.Equal("{}", Read(_rig.Backend, ada.PlayFabId).Data["PublicData"].Value);
    }

    [Theory]
    [InlineData(false, "not a readable database")]
    [InlineData(true, "not valid JSON")]
    public void ABrokenStoreIsNamedInTheErrorAndKeptAsItIs(bool brokenDocument, string told)
    {
        // Logging in before the damage lets the update get as far as the store; without a session
        // it would stop at NotAuthenticated.
        LogIn(_rig.Backend, "ada");
        var store = new LocalBackendStore(_rig.StoreFolder);
        var path = store.FilePath;
        // Cut off in the middle of a value, so the database itself opens and only the JSON inside
        // it fails to parse.
        const string document = "{\"Format\":1,\"Accounts\":{\"x\":";
        var garbage = Encoding.UTF8.GetBytes("this is no database at all, just text that lost its way");
        if (brokenDocument)
        {
            store.WriteRawDocument(document);
        }
        else
        {
            // Pooled connections can keep the file open after use, which on Windows would block
            // the delete and the overwrite. The -wal and -shm files go too, so that no pages from
            // the old database are left beside the garbage.
            SqliteConnection.ClearAllPools();
            foreach (var side in new[] { path + "-wal", path + "-shm" })
            {
                File.Delete(side);
            }

            File.WriteAllBytes(path, garbage);
        }

        _rig.Game.Host.ExpectError(path);

        var error = Update(_rig.Backend, new() { ["PublicData"] = "{}" });
        var (_, loginError) = _rig.Await<LoginResult>((ok, fail) => _rig.Backend.LoginWithFacebook(LocalSocialToken.Issue("grace"), true, ok, fail));

        Assert.Equal(PlayFabErrorCode.StorageError, error!.Error);
        Assert.Equal(PlayFabErrorCode.StorageError, loginError!.Error);
        if (brokenDocument)
        {
            Assert.Equal(document, store.ReadRawDocument());
        }
        else
        {
            Assert.Equal(garbage, File.ReadAllBytes(path));
        }

        // Two requests failed, yet a single error line may name the path and the reason: the fault
        // is not logged again for the second request.
        Assert.Single(_rig.Game.Host.Logs(LogLevel.Error), l => l.Contains(path, StringComparison.Ordinal) && l.Contains(told, StringComparison.Ordinal));
    }

    [Fact]
    public void TwoWritersAtOnceLoseNothing()
    {
        var store = new LocalBackendStore(_rig.StoreFolder);
        // TryAdd returns true for a new key, and this entry is one of those counted at the end.
        store.Transact(s => (0, s.TitleData.TryAdd("seed", "0")));

        // Two store objects on one folder stand for two game processes: each write reads the database afresh in its own transaction.
        var writers = Enumerable.Range(0, 2).Select(w => new Thread(() =>
        {
            var own = new LocalBackendStore(_rig.StoreFolder);
            for (var i = 0; i < 40; i++)
            {
                own.Transact(s =>
                {
                    // The writer number is part of the key, as in w0-0 and w1-39, so the threads
                    // never overwrite each other and a missing entry can only be a lost write.
                    s.TitleData[$"w{w}-{i}"] = "x";
                    return (0, true);
                });
            }
        })).ToArray();
        foreach (var writer in writers)
        {
            writer.Start();
        }

        foreach (var writer in writers)
        {
            writer.Join();
        }

        // The seed plus 2 writers times 40 entries makes 81.
        Assert.Equal(81, store.Snapshot().TitleData.Count);
    }
}
