/*
 * Plays whole logins against a local backend that answers after a short delay. Each test sets the
 * device's level and coins, signs in or uploads, and calls Settle so that the delayed answers
 * arrive before it looks at the decision, the progress panel, the account stamp or the stored
 * copy. One rig plays every device: the progress of another device is uploaded from this one,
 * whose own values are then put back. The last test calls the decision function directly, without
 * a login.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Account;

/// <summary>
/// Logins that download the cloud copy on the local backend: the comparison by the device's pre-login account
/// stamp, the progress choice and its restore, the stamp that follows only a complete upload.
/// </summary>
public sealed class CloudSyncTests : IDisposable
{
    private readonly AccountRig _rig = new(answerDelaySeconds: 0.1f);
    private readonly CommonUIManger _common;

    /// <summary>
    /// Everything a login touches is wired before any test signs in: the catalogue, the backend
    /// wrapped so that it works with the handler, the updater's upload action, and the common
    /// canvas holding the progress panel. Level 5 with 100 coins is the starting device the tests
    /// rely on.
    /// </summary>
    public CloudSyncTests()
    {
        _rig.SetCatalogue((1, 1));
        _rig.Manager.backend = new CloudSyncBackend(_rig.Backend, () => _rig.Handler);
        _rig.Manager.playfabPlayerDataUpdater!.uploadAction = () => _rig.Handler.SendChangedPlayerData();
        var canvas = RectTransform.Create("CommonCanvas");
        _common = canvas.SceneObject.AddComponent<CommonUIManger>();
        CommonCanvasBuilder.Build(canvas, _common);
        SetDevice(level: 5, coins: 100);
    }

    public void Dispose() => _rig.Dispose();

    private PlayerData Device => _rig.Data.playerData;

    private FacebookDataProgressView Progress => _common.facebookUIHandler!.facebookProgressPanel!;

    /// <summary>
    /// Clears both lists before adding, so repeated calls still leave one restaurant and one task
    /// list. The account stamp is not touched; tests that need another stamp set it themselves.
    /// </summary>
    private void SetDevice(int level, int coins)
    {
        var device = Device;
        device.coin = coins;
        device.restaurantProgressDatas.Clear();
        device.restaurantProgressDatas.Add(new RestaurantProgressData { currentLevel = new Level(1, 1, level) });
        device.activeTasksData.completedTasksData.Clear();
        device.activeTasksData.completedTasksData.Add(new CompletedTaskListData
        {
            taskListWorldId = 1,
            taskListRestaurantId = 1,
            currentTasks = { new TaskStateInfo { taskId = "paint", taskState = TaskState.PENDING } },
        });
    }

    /// <summary>
    /// One second is ten times the answer delay of 0.1, which leaves room for several requests that
    /// wait for each other.
    /// </summary>
    private void Settle() => _rig.RunSeconds(1f);

    /// <summary>Another device of the account uploads its progress at <paramref name="level"/>.</summary>
    private void OtherDeviceUploads(int level, int coins)
    {
        // The tuple holds coins first and level second, so the items are swapped when they are
        // passed back below. With a device at level 5 and 100 coins, the cloud gets level 8 and
        // 400 coins and the device returns to 5 and 100.
        var mine = (Device.coin, Device.restaurantProgressDatas[0].currentLevel.levelNumber);
        SetDevice(level, coins);
        _rig.Handler.SendChangedPlayerData();
        Settle();
        SetDevice(mine.Item2, mine.Item1);
    }

    [Fact]
    public void ANewAccountTakesTheDeviceAndTheStampFollowsTheCompletedUpload()
    {
        _rig.SignIn("alice");
        // The answer is still pending right after the sign-in, so the stamp must be empty here and
        // may change only once the upload has completed.
        Assert.Equal(string.Empty, Device.playerDataUserID);
        Settle();

        Assert.Equal(_rig.Manager.GetPlayfabUserID(), Device.playerDataUserID);
        Assert.NotEmpty(Device.playerDataUserID);
    }

    [Fact]
    public void AFailedUploadLeavesTheStampAlone()
    {
        _rig.SignIn("alice");
        Settle();
        var first = Device.playerDataUserID;
        // A marker that differs from the signed-in account. If the stamp were written when the
        // upload is sent rather than when it succeeds, the marker would be overwritten.
        Device.playerDataUserID = "someone-else";
        _rig.Settings.offline = true;
        _rig.Handler.SendChangedPlayerData();
        Settle();

        Assert.Equal("someone-else", Device.playerDataUserID);
        Assert.NotEqual(first, Device.playerDataUserID);
    }

    [Fact]
    public void TheCloudAheadOfTheDeviceAsksAndTheConfirmedCloudSideIsRestored()
    {
        _rig.SignIn("alice");
        Settle();
        OtherDeviceUploads(level: 8, coins: 400);

        // The stamp and the account match this time, so it is the difference between the two
        // copies (8 and 400 against 5 and 100) that leads to the question.
        _rig.SignIn("alice");
        Settle();
        Assert.Equal(CloudDecision.AskProgress, _rig.Handler.lastDecision);
        Assert.True(Progress.SceneObject.ActiveSelf);
        Assert.Equal("Coin", Progress.serverDataUIReferences!.coinText!.SceneObject.Name);
        // Asking alone must not change the device: the panel shows 400 coins on the server side
        // and still 100 on the device side. Only SaveServerData below brings the cloud values
        // over.
        Assert.Equal(("400", "100"), (Progress.serverDataUIReferences.coinText.Value, Progress.deviceDataUIReferences!.coinText!.Value));

        Assert.True(_rig.Handler.SaveServerData());
        Assert.Equal((8, 400), (Device.restaurantProgressDatas[0].currentLevel.levelNumber, Device.coin));
        // The restore replaces the device's task list for the restaurant; appending would leave
        // two.
        Assert.Single(Device.activeTasksData.completedTasksData);
    }

    [Fact]
    public void AnotherAccountsLoginOnAStampedDeviceAsksInsteadOfUploadingOverItsCopy()
    {
        _rig.SignIn("bob");
        Settle();
        var bob = Device.playerDataUserID;
        SetDevice(level: 3, coins: 50);
        _rig.Handler.SendChangedPlayerData();
        Settle();

        // Alice plays this device further; then Bob signs in again on it.
        SetDevice(level: 9, coins: 900);
        // The device now carries another account's stamp, so Bob's login may neither upload level
        // 9 over his level 3 nor take over the stamp before the player has chosen.
        Device.playerDataUserID = "alice-account";
        _rig.SignIn("bob");
        Settle();

        Assert.Equal(CloudDecision.AskProgress, _rig.Handler.lastDecision);
        Assert.Equal("alice-account", Device.playerDataUserID);
        var cloud = _rig.Await<GetUserDataResult>((ok, err) => _rig.Backend.GetUserData(bob, ok, err)).Result!;
        Assert.Contains("\"levelNumber\":3", cloud.Data["W1R1"].Value);
    }

    [Fact]
    public void ADownloadWithoutPlayerDataRestoresNothingAndUploadsTheDevice()
    {
        _rig.SignIn("carol");
        Settle();
        var account = Device.playerDataUserID;
        // A null value removes the PlayerData key while the account's other records remain.
        // Without that record the cloud copy does not count as restorable, so the device is
        // uploaded and SaveServerData returns false.
        _rig.Await<UpdateUserDataResult>((ok, err) => _rig.Backend.UpdateUserData(new Dictionary<string, string?> { ["PlayerData"] = null }, UserDataPermission.Private, ok, err));
        SetDevice(level: 6, coins: 70);

        _rig.SignIn("carol");
        Settle();

        Assert.Equal(CloudDecision.UploadDevice, _rig.Handler.lastDecision);
        Assert.False(_rig.Handler.SaveServerData());
        Assert.Equal((6, 70, account), (Device.restaurantProgressDatas[0].currentLevel.levelNumber, Device.coin, Device.playerDataUserID));
        Assert.False(Progress.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The columns are switching, device stamp, account, restorable and differing. Switching is
    /// decided first and never uploads: it takes the account's copy if there is one and otherwise
    /// keeps the device. Without switching, a foreign stamp "B" asks even when no difference is
    /// reported, but only if the cloud copy can be restored.
    /// </summary>
    [Theory]
    [InlineData(false, "", "A", true, false, CloudDecision.UploadDevice)]
    [InlineData(false, "A", "A", true, true, CloudDecision.AskProgress)]
    [InlineData(false, "B", "A", true, false, CloudDecision.AskProgress)]
    [InlineData(false, "B", "A", false, false, CloudDecision.UploadDevice)]
    [InlineData(true, "A", "A", true, false, CloudDecision.AccountSwitch)]
    [InlineData(true, "A", "A", false, false, CloudDecision.KeepDevice)]
    public void TheDecisionTable(bool switching, string stamp, string account, bool restorable, bool differs, CloudDecision expected) =>
        Assert.Equal(expected, PlayfabPlayerDataHandler.Decide(switching, stamp, account, restorable, differs));
}
