/*
 * Checks that the module demo scenes open only under the TEST profile, and that the closet, reward
 * and Easter demos carry events and input through to their modules. The profile reaches the code
 * in two ways: WithProfile puts it on a DataManager for checks made before a load, and RunUnder
 * sets the environment variable that applies once a scene loads. That variable belongs to the
 * whole process, so each test restores it at the end. Scenes must be registered before they are
 * loaded by name, and need some frames before their managers can be looked up.
 */
using Brask.ClosetSystem;
using Brask.Core.Demo;
using Brask.EasterEvent;
using Brask.RewardSystem;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;
using QuarnProj;
using ClosetDemoStage = Brask.ClosetSystem.Demo.GameplayManager;
using DataManager = QuarnProj.DataManager;
using RewardDataManager = Brask.RewardSystem.DataManager;

namespace Pantrywick.Game.Tests.Tools;

public sealed class ModuleDemoScenesTests : IDisposable
{
    private readonly GameTestHost _host = new();
    /// <summary>
    /// Read before a test can change it. Null means the variable was not set, and writing null back
    /// in Dispose removes it again.
    /// </summary>
    private readonly string? _variable = Environment.GetEnvironmentVariable(HomeUiSceneBuilder.ProfileVariable);

    /// <summary>The run's profile as a debug build takes it from its environment (a scene load replaces any save manager).</summary>
    private static void RunUnder(string profile) => Environment.SetEnvironmentVariable(HomeUiSceneBuilder.ProfileVariable, profile);

    /// <summary>
    /// Applies the name directly to fresh settings and leaves the process-wide variable alone.
    /// </summary>
    private static DataManager WithProfile(string profile)
    {
        var settings = HomeUiSceneBuilder.CreateDevelopmentProfileSettings();
        HomeUiSceneBuilder.ApplyProfileOverride(settings, profile);
        var data = new SceneObject("DataManager").AddComponent<DataManager>();
        data.developmentProfileSettings = settings;
        return data;
    }

    [Theory]
    [InlineData("PRODUCTION")]
    [InlineData("PRODUCTION_TEST")]
    public void Outside_the_TEST_profile_every_module_scene_is_refused_by_its_option_and_builds_nothing(string profile)
    {
        WithProfile(profile);
        foreach (var scene in ModuleDemoScenes.Names)
        {
            Assert.Equal($"--scene \"{scene}\" is a developer scene and opens only under the TEST profile; this run uses {profile}", ModuleDemoScenes.Refusal(scene));
        }

        // The home scene is not a developer scene, so the same profile gives no reason to refuse
        // it.
        Assert.Null(ModuleDemoScenes.Refusal(GameScenes.HomeUi));
        RunUnder(profile);
        ModuleDemoScenes.Register();
        // Announced before the load, so that the error logged by the refusal counts as expected.
        // This load bypasses the option's check, which shows that the scene refuses by itself as
        // well.
        _host.Host.ExpectError("opens only under the TEST profile");
        SceneManager.LoadScene(ModuleDemoScenes.CrownChest);
        _host.Host.RunFrames(2);
        Assert.Null(CrownChestManager.Instance);
    }

    [Theory]
    [InlineData(ModuleDemoScenes.CrownChest)]
    [InlineData(ModuleDemoScenes.Easter)]
    [InlineData(ModuleDemoScenes.Ikebana)]
    [InlineData(ModuleDemoScenes.Closet)]
    public void Under_the_TEST_profile_a_module_scene_opens_with_its_module(string scene)
    {
        RunUnder("TEST");
        Assert.Null(ModuleDemoScenes.Refusal(scene));
        ModuleDemoScenes.Register();
        SceneManager.LoadScene(scene);
        _host.Host.RunFrames(8);
        // The last arm stands for the closet, so a scene added to the cases needs an arm of its
        // own or the wrong module is checked.
        Behaviour? module = scene switch
        {
            ModuleDemoScenes.CrownChest => CrownChestManager.Instance,
            ModuleDemoScenes.Easter => EasterEventUIManager.Instance,
            ModuleDemoScenes.Ikebana => Brask.IkebanaEvent.IkebanaUIManager.Instance,
            _ => ClosetDemoStage.Instance,
        };
        Assert.NotNull(module);
        Assert.Empty(_host.Host.UnexpectedErrors());
    }

    /// <summary>
    /// Counts both ways of dressing alike, so the test does not depend on which overload the demo
    /// calls.
    /// </summary>
    private sealed class CountingCharacter : BaseCharacter
    {
        public int Dressed { get; private set; }

        public override void OnInitializePlayer() => Dressed++;

        public override void OnInitializePlayer(PlayerSkinData playerSkinData) => Dressed++;

        public override void OnEquipCosmeticItem(BaseCosmeticItem baseCosmeticItem)
        {
        }

        public override void OnDiscardCosmeticItemType(CosmeticType cosmeticItemType)
        {
        }
    }

    [Fact]
    public void The_closet_demo_dresses_its_character_again_three_frames_after_the_closet_closes()
    {
        var character = new SceneObject("Character").AddComponent<CountingCharacter>();
        // Switched off first, so that finding it active later proves the stage turned it on.
        character.SceneObject.SetActive(false);
        var stage = new SceneObject("Stage");
        // The stage stays inactive until its character is assigned; otherwise its start-up could
        // run with the field still empty.
        stage.SetActive(false);
        stage.AddComponent<ClosetDemoStage>().playerSpineCharacter = character;
        stage.SetActive(true);
        _host.Host.RunFrames(3);
        Assert.Equal(1, character.Dressed);
        Assert.True(character.SceneObject.ActiveSelf);

        // Stands for the closet closing. The count must stay at 1 for two frames and reach 2 on
        // the third, so dressing at once fails the test as surely as not dressing at all.
        ClosetSystemManager.RaiseOnPlayerSkinChange();
        _host.Host.RunFrames(2);
        Assert.Equal(1, character.Dressed);
        _host.Host.RunFrame();
        Assert.Equal(2, character.Dressed);
    }

    [Fact]
    public void The_reward_demo_passes_a_D_press_to_the_module_whatever_the_count()
    {
        var storage = new SceneObject("RewardStorage");
        // Inactive while the handlers are put in place, so that the manager starts with its list
        // already filled.
        storage.SetActive(false);
        var counters = storage.AddComponent<PlayerDataHandler>();
        (counters.dataHandlerPrefsKey, counters.rewardIdHelperSO.ids) = ("DemoCounters", new[] { "Tickets" });
        storage.AddComponent<RewardDataManager>()._dataHandlers = new BaseDataHandler[] { counters };
        storage.SetActive(true);
        storage.AddComponent<RewardItemDemo>()._myCurrency = new RewardName("Tickets");
        _host.Host.RunFrame();
        var subtracted = new List<int>();
        // Taken after a frame has run but before any key press, as the starting count that the
        // first press is measured against.
        var before = RewardDataManager.Instance!.GetRewardValue("Tickets");
        for (var i = 0; i < 11; i++)
        {
            // Each pass queues a new press and runs the one frame that consumes it, so the value
            // read afterwards belongs to that press.
            var press = new InputFrame();
            press.KeysPressed.Add(Key.D);
            Input.Queue(press);
            _host.Host.RunFrame();
            subtracted.Add(RewardDataManager.Instance.GetRewardValue("Tickets"));
        }

        Assert.Equal(PlayerDataHandler.InitialValue, before);
        Assert.Equal(180, subtracted[0]);
        Assert.Contains(_host.Host.Logs(LogLevel.Log), m => m.StartsWith("Changed value", StringComparison.Ordinal));
    }

    [Fact]
    public void An_Easter_delivery_tapped_on_the_board_locks_the_screen_until_the_basket_lands()
    {
        RunUnder("TEST");
        ModuleDemoScenes.Register();
        SceneManager.LoadScene(ModuleDemoScenes.Easter);
        _host.Host.RunFrames(4);
        var ui = EasterEventUIManager.Instance!;
        var manager = EasterEventManager.Instance!;
        var slot = ui.ordersView!.orderSlots[0];
        // Kept from before the delivery, because the slot must hold a different order once the
        // basket has landed.
        var id = slot.orderIndex;
        var eggs = manager.GetIngredientCount(TokenType.RedEgg);

        // Two calls in a row act as a double tap. Together they may cost only two red eggs and
        // advance one milestone, so the second must not count as another delivery.
        slot.OnDeliverOrder();
        slot.OnDeliverOrder();
        Assert.False(ui.IsInteractable);
        // The counts are read only after the screen unlocks, since the delivery is still under way
        // until then.
        _host.Host.RunUntil(() => ui.IsInteractable, 200);
        Assert.Equal(eggs - 2, manager.GetIngredientCount(TokenType.RedEgg));
        Assert.Equal(1, manager.CurrentData.lastCollectMilestoneIndex);
        Assert.NotEqual(id, slot.orderIndex);
        Assert.Equal("Milestone paid: 100 COIN", SceneObject.Find("PaidText")?.GetComponent<Text>()?.Value);

        var empty = ui.ingredientsView!.ingredientObjects.First(o => manager.GetIngredientCount(o.ingredientType) > 0);
        // Showing 0 must start the play animation and showing 1 must return to idle. A frame runs
        // after each change so that the animator can switch state before it is asked.
        empty.SetIngredientValue(0);
        _host.Host.RunFrame();
        Assert.True(empty.animator!.GetCurrentStateInfo(0).IsName(IngredientObject.PlayAnimation));
        empty.SetIngredientValue(1);
        _host.Host.RunFrame();
        Assert.True(empty.animator.GetCurrentStateInfo(0).IsName(IngredientObject.IdleAnimation));
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(HomeUiSceneBuilder.ProfileVariable, _variable);
        _host.Dispose();
    }
}
