/*
 * Drives the updater that decides when an upload is due, with a counter in place of the real
 * upload and a connection the test can switch on and off. Won levels and raised occasions go in,
 * each passes its remote switch and the connectivity check, and the tests read the upload count
 * together with the number of levels still counted.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Account;

/// <summary>The upload occasions: the won-level period, the remote switches and the connectivity check before each upload.</summary>
public sealed class CloudUploadOccasionTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly ServiceScene _services;
    private readonly SwitchableChecker _connection;
    private readonly PlayfabPlayerDataUpdater _updater;
    private int _uploads;

    /// <summary>
    /// The run, the services and the checker are in place before InitUpdater. The upload action
    /// only counts, so no backend is involved.
    /// </summary>
    public CloudUploadOccasionTests()
    {
        _scope.StartRun();
        _services = ServiceScene.Build();
        var obj = new SceneObject("InternetChecker");
        var checker = obj.AddComponent<InternetChecker>();
        _connection = obj.AddComponent<SwitchableChecker>();
        checker.internetCheckMethods = new List<BaseInternetChecker> { _connection };
        _updater = new SceneObject("Updater").AddComponent<PlayfabPlayerDataUpdater>();
        _updater.uploadAction = () => _uploads++;
        _updater.InitUpdater();
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The tests change the switches on this object after the updater was initialised, and the
    /// updater must follow the new values.
    /// </summary>
    private PlayerDataSaveStates States => _services.Firebase.GetRemoteConfigData<PlayerDataSaveStates>()!;

    /// <summary>
    /// The period is a minimum, not an exact match. The third win is due but offline, so the count
    /// stays at 3; the fourth makes 4, uploads and resets it to 0. Three more wins then give the
    /// second upload.
    /// </summary>
    [Fact]
    public void PeriodThreeUploadsAtTheThirdWinAndOfflineKeepsTheCountSoTheFourthTriesAgain()
    {
        Assert.Equal(3, _updater.updateDataAfterNumberOfLevels);

        _updater.OnLevelPlayed();
        _updater.OnLevelPlayed();
        Assert.Equal(0, _uploads);

        _connection.online = false;
        _updater.OnLevelPlayed();
        Assert.Equal((0, 3), (_uploads, _updater.numberOfLevelsPlayed));

        _connection.online = true;
        _updater.OnLevelPlayed();
        Assert.Equal((1, 0), (_uploads, _updater.numberOfLevelsPlayed));

        _updater.OnLevelPlayed();
        _updater.OnLevelPlayed();
        _updater.OnLevelPlayed();
        Assert.Equal(2, _uploads);
    }

    [Fact]
    public void ASwitchedOffOccasionNeverUploadsAndWinsStillCount()
    {
        States.isLevelPlayedDataUpdate = false;
        States.isAdWatchedSuccessDataUpdate = false;
        for (var i = 0; i < 5; i++)
        {
            _updater.OnLevelPlayed();
        }

        PlayfabPlayerDataUpdater.Raise(PlayerDataSaveStateType.AD_WATCHED_SUCCESS);
        Assert.Equal((0, 5), (_uploads, _updater.numberOfLevelsPlayed));

        // Purchases are still switched on, so this occasion uploads at once and also clears the
        // five wins counted so far.
        PlayfabPlayerDataUpdater.Raise(PlayerDataSaveStateType.IAP_PURCHASED);
        Assert.Equal((1, 0), (_uploads, _updater.numberOfLevelsPlayed));
        Assert.False(_updater.GetDataSaveState((PlayerDataSaveStateType)99));
    }

    /// <summary>The backend check, whose answer the test sets.</summary>
    private sealed class SwitchableChecker : BaseInternetChecker
    {
        public bool online = true;

        protected override void Awake() => internetCheckMethodType = InternetCheckMethodType.BACKEND_SERVICE;

        public override void CheckInternetAndCallAction(Action<bool> action)
        {
            // The base call comes first because it is the one given the action; CallResultActions
            // receives only the result. The answer comes within the same call, so the tests need
            // no waiting.
            base.CheckInternetAndCallAction(action);
            CallResultActions(online);
        }
    }
}
