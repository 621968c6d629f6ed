using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Account;

/// <summary>
/// The cloud copy on the local backend when a game dies mid-upload or two games of one account save at once: an
/// upload is one store transaction, and a device that has not seen the other's save is refused, then asked.
/// </summary>
public sealed class CloudUploadIntegrityTests : IDisposable
{
    private readonly AccountRig _rig = new(answerDelaySeconds: 0.1f);
    private readonly CommonUIManger _common;

    public CloudUploadIntegrityTests()
    {
        // Twelve restaurants: an upload is the private record and two public batches.
        _rig.SetCatalogue(Enumerable.Range(1, 12).Select(r => (1, r)).ToArray());
        _rig.Manager.backend = new CloudSyncBackend(_rig.Backend, () => _rig.Handler);
        _rig.Manager.playfabPlayerDataUpdater!.uploadAction = () => _rig.Handler.SendChangedPlayerData();
        var canvas = RectTransform.Create("CommonCanvas");
        _common = canvas.SceneObject.AddComponent<CommonUIManger>();
        CommonCanvasBuilder.Build(canvas, _common);
        SetDevice(level: 5, coins: 100);
    }

    public void Dispose() => _rig.Dispose();

    private PlayerData Device => _rig.Data.playerData;

    private void SetDevice(int level, int coins)
    {
        Device.coin = coins;
        Device.restaurantProgressDatas.Clear();
        for (var r = 1; r <= 12; r++)
        {
            Device.restaurantProgressDatas.Add(new RestaurantProgressData { currentLevel = new Level(1, r, r == 1 ? level : 1) });
        }
    }

    private void Settle() => _rig.RunSeconds(1f);

    /// <summary>A kill can fall between two transactions, never inside one: the whole upload is one.</summary>
    [Fact]
    public void AnUploadOfSeveralRequestsIsWrittenInOneTransaction()
    {
        _rig.SignIn("alice");
        Settle();
        var before = _rig.Backend.Store.WritingCommits;
        var sent = _rig.Handler.sentRequestKeyCounts.Count;

        _rig.Handler.SendChangedPlayerData();
        Settle();

        Assert.True(_rig.Handler.sentRequestKeyCounts.Count - sent >= 3, "the upload is at least three requests");
        Assert.Equal(1, _rig.Backend.Store.WritingCommits - before);
        Assert.Equal(0, _rig.Backend.PendingRequests);
    }

    /// <summary>
    /// Two games signed in to one account: the second device saves while this one plays; this one's next upload is
    /// refused, nothing of the other's save is overwritten, and this player is asked which progress to keep.
    /// </summary>
    [Fact]
    public void TheGameThatDidNotSeeTheOthersSaveIsRefusedAndAsked()
    {
        _rig.SignIn("alice");
        Settle();
        var other = _rig.SecondDevice();
        _rig.Await<LoginResult>((ok, err) => other.LoginWithFacebook(LocalSocialToken.Issue("alice"), false, ok, err));
        var saved = _rig.Await<UpdateUserDataResult>((ok, err) => other.UpdateUserData(
            new Dictionary<string, string?> { ["W1R1"] = "{\"other\":1}" }, UserDataPermission.Public, ok, err));
        Assert.Null(saved.Error);

        SetDevice(level: 9, coins: 900);
        _rig.Handler.SendChangedPlayerData();
        Settle();
        Settle();

        var cloud = _rig.Await<GetUserDataResult>((ok, err) => other.GetUserData(string.Empty, ok, err)).Result!;
        Assert.Equal("{\"other\":1}", cloud.Data["W1R1"].Value);
        Assert.Equal(CloudDecision.AskProgress, _rig.Handler.lastDecision);
        Assert.True(_common.facebookUIHandler!.facebookProgressPanel!.SceneObject.ActiveSelf);
        Assert.Equal(900, Device.coin);

        // Once this device has read the cloud copy it may replace it (the player chose this device's progress).
        _rig.Handler.SendChangedPlayerData();
        Settle();
        cloud = _rig.Await<GetUserDataResult>((ok, err) => other.GetUserData(string.Empty, ok, err)).Result!;
        Assert.Contains("\"levelNumber\":9", cloud.Data["W1R1"].Value);
    }
}
