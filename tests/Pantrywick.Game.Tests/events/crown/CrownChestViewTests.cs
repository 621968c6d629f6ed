/*
 * Drives the chest's popup, its reveal and the button that leads to them by calling their
 * handlers, without real input. The constructor builds a canvas, the top bar and the chest button
 * under the TEST profile; the tests reach the popup through the button and the reveal through the
 * popup. Open waits until the popup is ready, TypeKeys adds keys through the popup's own input,
 * and the host's frames let animations move on. What the views show is then compared with the
 * manager and the stored records of the same fixture.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events.Crown;

/// <summary>The chest's popup and reveal as the developer scene builds them, over <see cref="CrownChestFixture"/>.</summary>
public sealed class CrownChestViewTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game exists by the time
    /// UseProfile asks for DataManager.Instance.
    /// </summary>
    private readonly CrownChestFixture _f = new(BoosterType.WAITER);
    private readonly CrownChestButton _button;
    private readonly TopBarComponenetViewSystem _bar;

    public CrownChestViewTests()
    {
        UseProfile("TEST");
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        _bar = TopBarCounterBuilder.CoinsAndGemsBar(canvas, Vector2.Zero);
        _button = CrownChestDemoSceneBuilder.Build(canvas, _bar);
        _f.Host.Host.RunFrame();
    }

    private CrownChestView View => _button.crownChestView!;

    private CrownChestCollectView Collect => View.crownChestCollectView!;

    private static void UseProfile(string profile)
    {
        var settings = HomeUiSceneBuilder.CreateDevelopmentProfileSettings();
        HomeUiSceneBuilder.ApplyProfileOverride(settings, profile);
        DataManager.Instance!.developmentProfileSettings = settings;
    }

    private void Open()
    {
        View.ShowView();
        // The popup counts as open once it accepts input and is fully opaque; the 200 bounds the
        // wait.
        _f.Host.Host.RunUntil(() => View.cg is { Interactable: true, Alpha: >= 1f }, 200);
    }

    private void TypeKeys(string text)
    {
        // The text is set without raising its change event, so the keys come from the Set button's
        // handler alone.
        View.keyInput!.SetTextWithoutNotify(text);
        View.OnSetButtonClick();
    }

    /// <summary>
    /// After a claim the bar is measured against the next chest's capacity of 5. 17 keys less 10
    /// leave 7, shown as 5 / 5 with one chest ready; 14 less 10 leave 4, so the bar stands at 4 / 5
    /// = 0.8 and Play takes the place of Claim.
    /// </summary>
    [Theory]
    // keys typed, chests claimed (each with a fresh popup), then: key text, bar, claim shown, badge shown, badge text
    [InlineData("7", 0, "7 / 10", 0.7f, false, false, "0")]
    [InlineData("10", 0, "10 / 10", 1f, true, true, "1")]
    [InlineData("17", 1, "5 / 5", 1f, true, true, "1")]
    [InlineData("14", 1, "4 / 5", 0.8f, false, false, "0")]
    public void The_key_text_the_bar_and_the_buttons_tell_the_same_thing(string keys, int claims, string text, float bar, bool claim, bool badge, string count)
    {
        Open();
        TypeKeys(keys);
        for (var i = 0; i < claims; i++)
        {
            View.OnClaimButtonClick();
            _f.Host.Host.RunFrames(40);
            Open();
        }

        Assert.Equal(text, View.sliderText!.Value);
        Assert.Equal(bar, View.KeyBar!.fill, 3);
        Assert.Equal(claim, View.goClaimButton!.ActiveSelf);
        Assert.Equal(!claim, View.goPlayButton!.ActiveSelf);
        Assert.Equal(badge, View.goRewardCountBg!.ActiveSelf);
        Assert.Equal(count, View.rewardCountText!.Value);
        Assert.Equal(text, _button.keyText!.Value);
        // The texts can be read at once, but the animators are given a frame before their state is
        // checked.
        _f.Host.Host.RunFrame();
        Assert.True(View.giftboxAnimation!.GetCurrentStateInfo(0).IsName(claim ? CrownChestView.GiftFull : CrownChestView.GiftIdle));
        Assert.True(_button.CrownChetsButtonAnimation!.GetCurrentStateInfo(0).IsName(claim ? _button.chestFullAnimationStr : _button.idealStr));
    }

    /// <summary>
    /// The popup was built under TEST, so the profile has to be read when it is shown.
    /// PRODUCTION_TEST checks that a name merely containing TEST is not enough. TypeKeys calls the
    /// handler even when its button is hidden, so the handler must refuse the keys itself.
    /// </summary>
    [Theory]
    [InlineData("TEST", true)]
    [InlineData("PRODUCTION", false)]
    [InlineData("PRODUCTION_TEST", false)]
    public void The_key_input_shows_and_works_only_under_the_TEST_profile(string profile, bool shown)
    {
        UseProfile(profile);
        Open();
        Assert.Equal(shown, View.keyInput!.SceneObject.ActiveSelf);
        Assert.Equal(shown, View.setButton!.ActiveSelf);
        Assert.Equal(shown, View.chestrarityText!.SceneObject.ActiveSelf);
        TypeKeys("3");
        Assert.Equal(shown ? 3 : 0, _f.Chest.Keys);
    }

    /// <summary>
    /// The text "-4" is a whole number, so the sign has to be checked as well as the format.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("-4")]
    public void Key_input_that_is_not_a_positive_whole_number_adds_no_key(string text)
    {
        Open();
        TypeKeys(text);
        Assert.Equal(0, _f.Chest.Keys);
        Assert.Equal("0 / 10", View.sliderText!.Value);
    }

    [Fact]
    public void A_claimed_chest_fans_out_on_its_arc_and_flies_to_the_counters_granted_once()
    {
        // The first (bronze) chest of the shipped tables has two slots, the second (silver) three.
        Open();
        // 15 keys pay 10 for the first chest and leave exactly the 5 that the second one costs.
        // The second click would therefore have enough keys, and the 5 still stored show that it
        // opens nothing.
        TypeKeys("15");
        var coins = _f.Player.coin;
        View.OnClaimButtonClick();
        View.OnClaimButtonClick();
        var granted = _f.StoredPlayer.coin;
        Assert.Equal(5, _f.Stored.currentCrownChestKey);
        Assert.Equal(1, _f.Stored.chestCounter);

        var fan = Collect.crownChestPS!.crownChest!;
        _f.Host.Host.RunUntil(() => Collect.CanTapToClaim, 200);
        Assert.Equal((430f, 36f, 92f, 39f), (fan.radialLayOut!.Distance, fan.radialLayOut.MinAngle, fan.radialLayOut.MaxAngle, fan.radialLayOut.StartAngle));
        Assert.Equal(2, fan.chestReward.Count);
        var first = (RectTransform)fan.chestReward[0].Transform;
        // The first reward sits at the start angle, not at the minimum angle: 430 × cos 39° is
        // about 334.2.
        Assert.Equal(430f * MathF.Cos(39f * MathF.PI / 180f), first.AnchoredPosition.X, 1);

        Collect.OnTap();
        Collect.OnTap();
        _f.Host.Host.RunUntil(() => !Collect.SceneObject.ActiveSelf, 200);
        _f.Host.Host.RunFrame();
        Assert.Empty(fan.chestReward);
        // The flight shows what was already granted, so the coins still equal the amount stored
        // before the tap. A chest need not contain coins, which is why they are merely required
        // not to fall.
        Assert.Equal(granted, _f.Player.coin);
        Assert.True(granted >= coins);

        Open();
        View.OnClaimButtonClick();
        _f.Host.Host.RunUntil(() => Collect.CanTapToClaim, 200);
        Assert.Equal((480f, 8f, 116f, 13f), (fan.radialLayOut.Distance, fan.radialLayOut.MinAngle, fan.radialLayOut.MaxAngle, fan.radialLayOut.StartAngle));
        Assert.Equal(3, fan.chestReward.Count);
    }

    [Fact]
    public void Every_booster_shows_its_own_picture_and_flies_to_the_bar()
    {
        var collection = Collect.crownChestPS!.crownChest!;
        // Hands a chest straight to the reveal, so no claim is made here. The quantity of infinite
        // energy is shown as minutes, and the booster's target is the bar itself.
        collection.SetReward(new Chest
        {
            chestRarity = ChestRarity.GOLD,
            rewardItems =
            {
                new ChestRewardItem { rewardType = CrownChestRewardType.BOOSTER_WAITER, rewardQuantity = 2 },
                new ChestRewardItem { rewardType = CrownChestRewardType.INFINITE_ENERGY, rewardQuantity = 30 },
            },
        });

        var sprites = DataManager.Instance!.commonSpriteData;
        Assert.Same(sprites?.GetRewardSprite(RewardType.BOOSTER_WAITER), collection.currentRewardData[0].sprite);
        Assert.Equal("30 Min", collection.currentRewardData[1].text);
        Assert.Same(_bar.Transform, collection.currentRewardData[0].TargetPosition);
    }

    public void Dispose() => _f.Dispose();
}
