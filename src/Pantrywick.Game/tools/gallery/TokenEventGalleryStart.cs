using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Sets up the token event gallery once its scene is built: a player past the opening level, the event running or announced, one view shown.</summary>
public sealed class TokenEventGalleryStart : Behaviour
{
    public enum Show
    {
        Intro,
        Roll,
        Announcement,
        Home,
        Starting,
        Board,
        BoardRoll,
        BoardChest,
        BoardInfo,
    }

    public Show show;
    public HomeView? home;
    public TokenEventMapButton? button;
    public TokenEventIntroView? intro;
    public TokenEventRollView? roll;
    public TokenEventAnnouncementView? announcement;

    protected override void Start()
    {
        var data = DataManager.Instance.IsAlive() ? DataManager.Instance! : SceneObject.AddComponent<DataManager>();
        if (data.playerData == null)
        {
            data.playerData = new PlayerData { coin = 2400, gem = 60, restaurantProgressDatas = { new RestaurantProgressData(1, 1, 14) } };
            data.sessionData = new SessionData();
        }

        data.commonSpriteData ??= CommonSpriteData.Load();
        var now = TimeHandler.GetNowDateTime();
        var manager = RunShippedEvent(SceneObject, announced: show is Show.Announcement or Show.Starting);
        manager.tokenEventPlayerData.playerTokenCount = show switch
        {
            Show.Roll => 65,
            Show.Board or Show.BoardRoll or Show.BoardChest or Show.BoardInfo => 120,
            _ => 35,
        };
        if (show == Show.BoardChest)
        {
            // One key short of the chest, with the pawn five tiles before the second key and that key due.
            manager.tokenEventPlayerData.playerKeyCount = 1;
            manager.tokenEventPlayerData.playerBoardIndex = 7;
            manager.tokenEventPlayerData.dieThrownCount = 6;
        }

        home?.ShowView();
        button?.SetTimerText(TokenEventManager.FormatRemainingTimeString(manager.tokenEventConfig.endDate - now));
        switch (show)
        {
            case Show.Intro:
                intro?.ShowPopup();
                break;
            case Show.Roll:
                roll?.ShowPopup();
                break;
            case Show.Announcement:
                announcement?.ShowPopup();
                break;
            case Show.BoardInfo:
                StartRoutine(Utility.WaitAndCall(0.2f, () => TokenUIManager.Instance?.tokenEventInfoView?.ShowView()));
                break;
            case Show.BoardRoll:
            case Show.BoardChest:
                StartRoutine(Utility.WaitAndCall(0.5f, () => TokenEventGameplayManager.Instance?.TryRoll()));
                break;
        }
    }

    /// <summary>
    /// The shipped record, open from the first level, with one slot around now (or starting in a few hours when
    /// <paramref name="announced"/>), read by a manager on <paramref name="host"/> unless one runs; the record is not stored.
    /// </summary>
    public static TokenEventManager RunShippedEvent(SceneObject host, bool announced)
    {
        var record = RemoteConfigData.LoadDefaults(Path.Combine(AssetPaths.Root, "data", StartupServicesBuilder.RemoteConfigDefaultsFileName)).TokenEventConfig;
        var now = TimeHandler.GetNowDateTime();
        var start = announced ? now.AddHours(2).AddMinutes(35) : now.AddDays(-1);
        record.opensAtLevel = new Level(1, 1, 1);
        record.tokenEventCalanderDatas = new List<TokenEventCalanderData>
        {
            new() { stDtStr = Pantrywick.Engine.Serialization.DateText.ToText(start), edDtStr = Pantrywick.Engine.Serialization.DateText.ToText(start.AddDays(5).AddHours(4)) },
        };

        var manager = TokenEventManager.Instance.IsAlive() ? TokenEventManager.Instance! : host.AddComponent<TokenEventManager>();
        manager.tokenEventSpriteData = TokenEventBuilder.SpriteData();
        manager.tokenEventConfig = record;
        manager.ParseRemoteData();
        return manager;
    }
}
