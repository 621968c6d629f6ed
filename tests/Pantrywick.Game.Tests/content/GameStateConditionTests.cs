/*
 * Checks the rules that show or hide things by the player's progress, remote switches and owned
 * items. The constructor adds a catalogue of three restaurants to the burger kitchen's scene, and
 * PlayAt writes the progress that the conditions then turn into one game-wide level number. Mono
 * puts a condition on a scene object of its own, the way UIButtonEnabler is given its gates.
 * Progress and services have to be set before a condition is asked.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

public sealed class GameStateConditionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host and managers exist by the
    /// time the catalogue is added to the scene.
    /// </summary>
    private readonly KitchenScope _k = new();

    public GameStateConditionTests()
    {
        var catalogue = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();
        catalogue.gameInfoData = new GameInfoData
        {
            restaurantLevelCountInfos =
            {
                // A coming-soon row listed first must not shift the numbering.
                new RestaurantLevelCountInfo { worldId = 1, restaurantId = 2, numberOfLevelsInRestaurant = 30, restaurantAvailabilityState = RestaurantAvailabilityState.COMMING_SOON },
                new RestaurantLevelCountInfo { worldId = 1, restaurantId = 1, numberOfLevelsInRestaurant = 10 },
                new RestaurantLevelCountInfo { worldId = 2, restaurantId = 1, numberOfLevelsInRestaurant = 20 },
            },
        };
    }

    public void Dispose() => _k.Dispose();

    /// <summary>World 1's restaurant done, now at <paramref name="level"/> of world 2: game-wide level 10 + level.</summary>
    private void PlayAt(int level)
    {
        // Replaces the whole progress list, so a later call in the same test overrides an earlier
        // one.
        _k.Data.playerData.restaurantProgressDatas = [new RestaurantProgressData(1, 1, 10), new RestaurantProgressData(2, 1, level)];
    }

    /// <summary>
    /// The type constraint keeps this to conditions that live on scene objects; plain condition
    /// classes are made with new instead.
    /// </summary>
    private static T Mono<T>() where T : BaseConditionMono, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    [Fact]
    public void TheReachedGlobalLevelSkipsComingSoonRows()
    {
        PlayAt(2);
        // 10 levels of the finished restaurant plus 2 of the current one. Counting the coming-soon
        // row's 30 as well would give 42.
        Assert.Equal(12, Utility.GetCurrentReachedGlobalLevel());
        Assert.True(Utility.IsLevelReachedOrPassed(12));
        Assert.False(Utility.IsLevelReachedOrPassed(13));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void ProgressLevelConditions(int levelNow, bool passes)
    {
        PlayAt(levelNow);
        // The four conditions name the same place in different ways: level 2 of world 2 is
        // game-wide level 12.
        var byLevel = new IsLevelPassedCondition { targetLevel = new Level(2, 1, 2) };
        var byNumber = Mono<LevelReachedOrPassedMonoCondition>();
        byNumber.globalLevelNumber = 12;
        var byKey = Mono<LevelReachedMonoCondition>();
        byKey.level = new Level(2, 1, 2);
        var bySetting = Mono<LevelReachedOrPassedMonoConditionWithSO>();
        bySetting.levelNumberData.levelNumber = new Level(2, 1, 2);

        // Compared as a list, so a failure shows by its position which of the four disagrees.
        Assert.Equal([passes, passes, passes, passes], new[] { byLevel.IsConditionPassed(), byNumber.IsConditionPassed(), byKey.IsConditionPassed(), bySetting.IsConditionPassed() });
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void TheAddGemButtonShowsStrictlyAfterItsLevel(int levelNow, bool passes)
    {
        var services = ServiceScene.Build();
        // Level 2 of world 2 is game-wide level 12, which only equals the setting, so the button
        // stays hidden. Level 3 gives 13 and shows it.
        services.Firebase.GetRemoteConfigData<AdRemoteConfigData>()!.addGemButtonShowLevel = 12;
        PlayAt(levelNow);

        Assert.Equal(passes, Mono<AddGemButtonEnableMonoCondition>().IsConditionPassed());
    }

    [Fact]
    public void SwitchAndOwnershipConditions()
    {
        Assert.False(Mono<IsDailyDealFeatureOn>().IsConditionPassed()); // no remote configuration yet
        var services = ServiceScene.Build();
        services.Firebase.GetRemoteConfigData<DailyDealsConfigData>()!.isFeatureOn = true;
        Assert.True(Mono<IsDailyDealFeatureOn>().IsConditionPassed());

        var frame = new IsFrameAquiredCondition { targetAvatarFrameInfo = { uniqueAvatarFrameID = "gold" } };
        Assert.False(frame.IsConditionPassed());
        // The same condition object is asked again, so it must read the profile at the time of the
        // call and not keep its first answer.
        _k.Data.playerData.playerProfileData = new PlayerProfileData { allAvailableFrameIDs = { "gold" } };
        Assert.True(frame.IsConditionPassed());
    }

    [Fact]
    public void TheButtonEnablerShowsItsObjectOnlyWhileEveryConditionPasses()
    {
        PlayAt(2);
        var button = new SceneObject("Button");
        var enabler = button.AddComponent<UIButtonEnabler>();
        enabler.CheckForButtonEnable();
        Assert.True(button.ActiveSelf); // no conditions

        var gate = Mono<LevelReachedOrPassedMonoCondition>();
        // The player stands at 12, one short of this gate.
        gate.globalLevelNumber = 13;
        enabler.enableConditions.Add(gate);
        enabler.CheckForButtonEnable();
        Assert.False(button.ActiveSelf);

        enabler.isCheckOnEnable = true;
        // Activating the object enables the enabler, which checks its gates and switches the
        // object off again at once.
        button.SetActive(true);
        Assert.False(button.ActiveSelf); // checked again as it is shown
        // The new progress alone does not show the button; it takes another check, brought about
        // here by activating it.
        PlayAt(3);
        button.SetActive(true);
        Assert.True(button.ActiveSelf);

        // The player is at 13, so this gate would pass if it were still there. The destroyed entry
        // stays in enableConditions and is what closes the button.
        SceneObject.DestroyImmediate(gate.SceneObject);
        enabler.CheckForButtonEnable();
        Assert.False(button.ActiveSelf); // a gate whose rule is gone stays shut
    }
}
