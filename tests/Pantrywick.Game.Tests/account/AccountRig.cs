using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Account;

/// <summary>
/// The account managers on the local backend with a fake social side, on one game; <see cref="SecondDevice"/>
/// makes another backend client on the same store, as a second profile of the player would be.
/// </summary>
internal sealed class AccountRig : IDisposable
{
    public AccountRig(float answerDelaySeconds = 0.5f)
    {
        Game = new GameTestHost();
        StoreFolder = Path.Combine(Game.Platform.DataFolder, "shared-backend");
        Settings = new LocalBackendSettings
        {
            storeFolder = StoreFolder,
            answerDelaySeconds = answerDelaySeconds,
            loginTimeOutSeconds = 5f,
            socialAnswerTimeOutSeconds = 10f,
            protectedStoreKey = Convert.ToBase64String(new byte[32]),
        };
        LocalBackendSettings.Current = Settings;
        Backend = new LocalPlayFabBackend(Settings, new LocalBackendStore(StoreFolder), errorSeed: 1);
        Social = new FakeSocialLogin();
        SocialLoginBridge.Current = Social;

        Data = new SceneObject("DataManager").AddComponent<DataManager>();
        Data.playerData = new PlayerData();
        Catalogue = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();
        Catalogue.gameInfoData = new GameInfoData();

        var managers = new SceneObject("Managers");
        var services = AccountServicesBuilder.Build(managers, Backend);
        for (var i = 0; i < managers.ChildCount; i++)
        {
            managers.GetChild(i).SetActive(true);
        }

        LoginManager = services.gameLoginManager;
        Manager = services.playFabManager;
    }

    public GameTestHost Game { get; }

    public string StoreFolder { get; }

    public LocalBackendSettings Settings { get; }

    public LocalPlayFabBackend Backend { get; }

    public FakeSocialLogin Social { get; }

    public DataManager Data { get; }

    public GameInfoManager Catalogue { get; }

    public GameLoginManager LoginManager { get; }

    public PlayFabManager Manager { get; }

    public PlayFabLogin Login => Manager.playFabLoginAPI!;

    public PlayfabPlayerDataHandler Handler => Manager.playfabPlayerDataHandler!;

    /// <summary>Another device's client of the same store, on this game's frames.</summary>
    public LocalPlayFabBackend SecondDevice() => new(Settings, new LocalBackendStore(StoreFolder), errorSeed: 2);

    /// <summary>Available catalogue restaurants (world, restaurant).</summary>
    public void SetCatalogue(params (int World, int Restaurant)[] restaurants)
    {
        Catalogue.gameInfoData!.restaurantLevelCountInfos = restaurants
            .Select(r => new RestaurantLevelCountInfo { worldId = r.World, restaurantId = r.Restaurant, restaurantAvailabilityState = RestaurantAvailabilityState.AVAILABLE, numberOfLevelsInRestaurant = 10 })
            .ToList();
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds) => Game.Host.RunFrames((int)Math.Ceiling(seconds / Game.Host.StepSeconds));

    /// <summary>Logs in <paramref name="socialUser"/> through the player's own login and waits for the answer.</summary>
    public void SignIn(string socialUser)
    {
        Social.FbAccessToken = LocalSocialToken.Issue(socialUser);
        LoginManager.SetGameLoginType(GameLoginType.FACEBOOK);
        Social.facebookLoginApplyType = LoginApplyType.Customlogin;
        Manager.LoginWithFacebook();
        Game.Host.RunUntil(() => Login.loginState != PlayfabLoginState.Connecting, 200);
    }

    /// <summary>Calls a backend operation and steps until its answer; returns it (or the error).</summary>
    public (T? Result, PlayFabError? Error) Await<T>(Action<Action<T>, Action<PlayFabError>> request) where T : class
    {
        T? result = null;
        PlayFabError? error = null;
        var answered = false;
        request(r => { result = r; answered = true; }, e => { error = e; answered = true; });
        Assert.False(answered);
        Game.Host.RunUntil(() => answered, 400);
        return (result, error);
    }

    public void Dispose() => Game.Dispose();
}
