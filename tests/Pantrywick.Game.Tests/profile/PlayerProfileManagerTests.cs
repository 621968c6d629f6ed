/*
 * Runs the profile manager on a small catalogue and checks first defaults, badges, owned and
 * equipped items, the page data and recovery from a failed load. The tests set the player's level
 * or stored text first and then call UseCatalogue, because the manager reads both as it starts.
 * Badges are stored under a key of their own, apart from the player data, so the tests look at
 * both texts. The last test skips UseCatalogue and starts the manager itself on a broken file.
 */
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Profile;

/// <summary>The profile manager on a small catalogue: first profile, badges, choices, page data and the catalogue load.</summary>
public sealed class PlayerProfileManagerTests : IDisposable
{
    private readonly ProfileRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AFirstRunGetsTheFirstDefaultAvatarEveryDefaultFrameTheDisplayNameAndAnEmptyBadgeRecord()
    {
        ProfileRig.ReachLevel(1);

        _rig.UseCatalogue();

        var profile = ProfileRig.Profile;
        Assert.Equal(("free", "plain", "Player"), (profile.currentSelectedAvatarID, profile.currentSelectedFrameID, profile.mainPlayerName));
        Assert.Equal(new[] { "plain" }, profile.allAvailableFrameIDs);
        Assert.Contains("\"currentSelectedAvatarID\":\"free\"", Prefs.GetString(DataManager.PlayerDataKey));
        Assert.Equal("""{"avatarAndFrameUnlockStates":[]}""", ProfileRig.StoredBadges);
        Assert.True(_rig.Manager.IsReady);
    }

    /// <summary>
    /// IsAvatarUnlocked tells whether the unlock badge is showing, not whether the avatar may be
    /// used: it turns false once the item has been looked at.
    /// </summary>
    [Fact]
    public void AnItemUnlockedByLevelGetsOneBadgeThatLookingAtItClearsForGood()
    {
        ProfileRig.ReachLevel(1);
        _rig.UseCatalogue();
        var refreshes = 0;
        using var _ = EventManager.Sources.onRefreshNotifications.Subscribe(() => refreshes++);
        var five = _rig.Avatar("at5");

        ProfileRig.ReachLevel(5);
        // The end of a game makes the manager look for new unlocks. At level 5 both "at5" and the
        // frame "at4" get a badge, while the default avatar and the priced frame get none.
        EventManager.RaiseOnGameEnd();

        Assert.True(_rig.Manager.IsAvatarUnlocked(five));
        Assert.True(_rig.Manager.IsAvatarFrameUnlocked(_rig.Frame("at4")));
        Assert.True(_rig.Manager.IsAnyAvatarUnlockedOrNew());
        Assert.Null(_rig.Manager.playerProfileUnlockStateData.Find("free"));
        Assert.Null(_rig.Manager.playerProfileUnlockStateData.Find("gold"));
        Assert.Contains("""{"id":"at5","isNew":false,"isUnlocked":true}""", ProfileRig.StoredBadges);

        // The second look finds no badge to clear, so the refresh event is raised once in all.
        _rig.Manager.OnCheckOut(five);
        _rig.Manager.OnCheckOut(five);
        // A further unlock check must not bring the badge back. The entry stays in the record with
        // both flags off, and that marks the item as already announced.
        EventManager.RaiseOnRestaurantComplete();

        Assert.Equal(1, refreshes);
        Assert.False(_rig.Manager.IsAvatarUnlocked(five));
        Assert.Single(_rig.Manager.playerProfileUnlockStateData.avatarAndFrameUnlockStates, s => s.id == "at5");
        Assert.Contains("""{"id":"at5","isNew":false,"isUnlocked":false}""", ProfileRig.StoredBadges);
    }

    /// <summary>
    /// The text has to be stored before the catalogue is loaded. The id "gone" is not in the
    /// catalogue, so its set flag must not light the avatar or the frame badge.
    /// </summary>
    [Fact]
    public void StoredBadgesAreReadBackAndAStoredNewFlagAlsoShowsAndClears()
    {
        Prefs.SetString(PlayerProfileManager.AvatarFrameUnlockStateDataKey,
            """{"avatarAndFrameUnlockStates":[{"id":"gold","isNew":true,"isUnlocked":false},{"id":"gone","isNew":false,"isUnlocked":true}]}""");
        ProfileRig.ReachLevel(1);

        _rig.UseCatalogue();

        Assert.True(_rig.Manager.IsAvatarFrameNew(_rig.Frame("gold")));
        Assert.True(_rig.Manager.IsAnyAvatarFrameUnlockedOrNew());
        Assert.False(_rig.Manager.IsAnyAvatarUnlockedOrNew());
        _rig.Manager.OnCheckOut(_rig.Frame("gold"));
        Assert.False(_rig.Manager.IsAnyAvatarFrameUnlockedOrNew());
    }

    /// <summary>
    /// The bad text is copied to a second key before the record starts empty. The level is already
    /// 5, so "at5" gets its badge afresh during the same start.
    /// </summary>
    [Fact]
    public void UnreadableBadgeTextIsKeptAsideAndTheBadgesStartOver()
    {
        Prefs.SetString(PlayerProfileManager.AvatarFrameUnlockStateDataKey, "{ not json");
        _rig.Ui.Host.ExpectError(PlayerProfileManager.AvatarFrameUnlockStateDataKey);
        ProfileRig.ReachLevel(5);

        _rig.UseCatalogue();

        Assert.Equal("{ not json", Prefs.GetString(PlayerProfileManager.AvatarFrameUnlockStateDataKey + ".corrupt"));
        Assert.True(_rig.Manager.IsAvatarUnlocked(_rig.Avatar("at5")));
    }

    /// <summary>
    /// Buying the frame again appends its id a second time without affecting ownership. The badge
    /// was cleared in between and does not return, because the record already has an entry for the
    /// frame.
    /// </summary>
    [Fact]
    public void AStorePackFrameGetsOneBadgeAndAcquiringTwiceKeepsItOwned()
    {
        ProfileRig.ReachLevel(1);
        _rig.UseCatalogue();
        var gold = _rig.Manager.FindAvatarFrameInfo("gold")!;

        _rig.Manager.AquireAvatarFrame(gold);
        _rig.Manager.OnAvatarFrameUnlock(gold);
        _rig.Manager.OnCheckOut(gold);
        _rig.Manager.AquireAvatarFrame(gold);
        _rig.Manager.OnAvatarFrameUnlock(gold);

        Assert.Equal(new[] { "plain", "gold", "gold" }, ProfileRig.Profile.allAvailableFrameIDs);
        // On the frame itself IsUnlocked means it can be used, while the manager's check on the
        // next line concerns the badge. That is why one is true and the other false.
        Assert.True(gold.IsAquired() && gold.IsUnlocked());
        Assert.False(_rig.Manager.IsAvatarFrameUnlocked(gold));

        _rig.Manager.EquipAvatarFrame(gold);
        Assert.True(gold.IsEquipped());
        Assert.Contains("\"currentSelectedFrameID\":\"gold\"", Prefs.GetString(DataManager.PlayerDataKey));
    }

    /// <summary>
    /// Level 4 is enough for "at3" but not for "at5", yet the list shows locked avatars too.
    /// Equipping "at3" is what turns CanApply off.
    /// </summary>
    [Fact]
    public void TheAvatarListShowsFreeAvatarsFirstThenByUnlockLevelAndAnAppliedAvatarCannotBeAppliedAgain()
    {
        ProfileRig.ReachLevel(4);
        _rig.UseCatalogue();

        Assert.Equal(new[] { "free", "at3", "at5" }, _rig.Manager.avatarDatas!.GetAvatarInfosForEditView().Select(a => a.uniqueAvatarID));
        Assert.Equal(1_000_000_000 + 1_010_500, _rig.Avatar("at5").GetSortIndex());

        var three = _rig.Avatar("at3");
        Assert.True(three.CanApply());
        _rig.Manager.EquipAvatar(three);
        Assert.False(three.CanApply());
        Assert.Equal("at3", ProfileRig.Profile.currentSelectedAvatarID);
    }

    /// <summary>
    /// The fallback applies to the returned page data alone. The unknown id stays in the profile,
    /// as the check after the first row shows.
    /// </summary>
    [Fact]
    public void ThePageDataFallsBackToTheDefaultsForUnknownIdsAndHasNoAccountIdWhileLoggedOut()
    {
        ProfileRig.ReachLevel(7);
        _rig.UseCatalogue();
        var catalogue = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();
        catalogue.gameInfoData = new GameInfoData
        {
            restaurantLevelCountInfos =
            {
                new RestaurantLevelCountInfo
                {
                    worldId = 1, restaurantId = 1, restaurantName = "Honeycrumb", numberOfLevelsInRestaurant = 20,
                    numberOfUpgradesInRestaurant = 11, defaultNumberOfUpgradesInRestaurant = 3,
                },
            },
        };
        ProfileRig.Profile.currentSelectedAvatarID = "removed";
        ProfileRig.Profile.currentSelectedFrameID = "removed";
        ProfileRig.Profile.mainPlayerName = "Mira";

        var info = _rig.Manager.GetSelfPlayerProfileInformation();

        Assert.Equal(("Mira", ""), (info.playerDisplayName, info.playerID));
        Assert.Equal(("free", "plain"), (info.playerProfileDisplayAvatar!.uniqueAvatarID, info.playerProfileAvatarFrame!.uniqueAvatarFrameID));
        var row = Assert.Single(info.playerProfileRestaurantProgressInfos);
        // Level 7 is the one to play: six are won.
        Assert.Equal(("Honeycrumb", 6, 20, 3, 11), (row.restaurantName, row.levelsCompleted, row.totalLevels, row.defaultUpgrades, row.totalUpgrades));
        Assert.Equal("removed", ProfileRig.Profile.currentSelectedAvatarID);

        // Going by the level alone, reaching level 20 would count 19 wins. An extraShiftLevelIndex
        // of 0 on the last restaurant makes the final level count as won too, which gives 20 of
        // 20.
        ProfileRig.ReachLevel(20);
        DataManager.Instance!.playerData.restaurantProgressDatas[^1].extraShiftLevelIndex = 0;
        Assert.Equal(20, Assert.Single(_rig.Manager.GetSelfPlayerProfileInformation().playerProfileRestaurantProgressInfos).levelsCompleted);
    }

    /// <summary>
    /// The share is (done - start) / (total - start), held between 0 and 100 and rounded down. With
    /// 3, 11 and 7 it is 4 / 8 = 50, and with 3, 10 and 5 it is 2 / 7 = 28.57, given as 28. When no
    /// upgrades lie beyond the starting ones the result is 100, which also avoids a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(3, 11, 7, 50f)]
    [InlineData(3, 11, 11, 100f)]
    [InlineData(3, 11, 0, 0f)]
    [InlineData(3, 11, 14, 100f)]
    [InlineData(3, 10, 5, 28f)]
    [InlineData(4, 4, 4, 100f)]
    [InlineData(6, 4, 4, 100f)]
    public void TheUpgradePercentageCountsOnlyUpgradesBeyondTheStartingOnes(int start, int total, int done, float expected)
    {
        var row = new PlayerProfileRestaurantProgressInfo { defaultUpgrades = start, totalUpgrades = total, upgradesCompleted = done };

        Assert.Equal(expected, row.GetUpgradePercentage());
    }

    /// <summary>
    /// The failure lies in the content and not in the connection, so each attempt reads the same
    /// broken file and logs one error. When the attempts are used up, the routine stays alive and
    /// waits behind the prompt.
    /// </summary>
    [Fact]
    public void ACatalogueThatWillNotLoadIsRetriedABoundedNumberOfTimesThenAsksThePlayerAndRetryGoesOn()
    {
        var content = new TestContent(_rig.Ui.Game.Platform.DataFolder);
        content.Add(AssetManager.AvatarsAndFramesDataKey, nameof(AvatarAndFrameBundleData), "{ broken", remote: false);
        content.Start();
        _rig.Ui.Host.ExpectError(AssetManager.AvatarsAndFramesDataKey);
        _rig.Ui.Host.ExpectError(PlayerProfileManager.CatalogueLoadFailedMessage);

        var routine = _rig.Manager.OnInitManager()!;
        _rig.Ui.Host.RunUntil(() => BlockingErrorPrompt.IsShowing, 200);
        // These extra frames would reveal further attempts made while the prompt is open; the
        // error count must stay at the limit.
        _rig.Ui.Host.RunFrames(40);

        Assert.Equal(RetryWithBackoff.DefaultAttempts, _rig.Ui.Host.Logs(LogLevel.Error).Count(l => l.Contains("could not be read")));
        Assert.True(routine.IsRunning);
        Assert.False(_rig.Manager.IsReady);

        // The file is repaired and the catalogue opened anew. The asset manager keeps its own
        // reference, so it has to be given the new one before the retry.
        File.WriteAllText(Path.Combine(content.Assets, "data", AssetManager.AvatarsAndFramesDataKey + ".json"), ProfileRig.Catalogue);
        ContentCatalog.Current = new ContentCatalog(content.Assets, _rig.Ui.Game.Platform.CacheFolder);
        AssetManager.Instance!.catalog = ContentCatalog.Current;
        BlockingErrorPrompt.Retry();
        // The same routine goes on after the retry and then ends, so whoever waits on it needs no
        // second start.
        _rig.Ui.Host.RunUntil(() => !routine.IsRunning, 100);

        Assert.True(_rig.Manager.IsReady);
        Assert.Equal("free", ProfileRig.Profile.currentSelectedAvatarID);
        Assert.False(BlockingErrorPrompt.IsShowing);
    }
}
