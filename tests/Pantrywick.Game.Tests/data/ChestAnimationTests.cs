/*
 * Tests the chest popup in two parts: the pure layout function that places reward icons, and the
 * popup itself run frame by frame on a bare canvas. The popup test follows one fixed road: the box
 * comes in, a tap opens it, the icons fan out, and another tap sends them off and closes the
 * popup. Which tap is accepted depends on the Interactable flags of the two canvas groups, so the
 * test waits for each flag before tapping.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

/// <summary>The chest popup: where its reward icons sit, and its road from the box's flight to the caller's callback.</summary>
public sealed class ChestAnimationTests : IDisposable
{
    /// <summary>
    /// Rises from 0 to 1 at the middle and falls back to 0, so an icon's height shows which point
    /// of the curve was used for it.
    /// </summary>
    private static readonly Curve Arc = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Icons stand 200 apart around zero, so four sit at -300, -100, 100 and 300. A gift box keeps
    /// them level. Otherwise the arc is scaled by 100, giving three icons 0, 100, 0, and four icons
    /// get a further 100 of lift.
    /// </summary>
    public static TheoryData<int, bool, float[], float[]> Layouts => new()
    {
        { 3, true, new[] { -200f, 0f, 200f }, new[] { 0f, 0f, 0f } },
        { 2, true, new[] { -100f, 100f }, new[] { 0f, 0f } },
        { 4, false, new[] { -300f, -100f, 100f, 300f }, new[] { 100f + 0f, 100f + Arc.Evaluate(1f / 3f) * 100f, 100f + Arc.Evaluate(2f / 3f) * 100f, 100f } },
        { 3, false, new[] { -200f, 0f, 200f }, new[] { 0f, 100f, 0f } },
        { 1, false, new[] { 0f }, new[] { 100f } },
        { 1, true, new[] { 0f }, new[] { 0f } },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void IconsSitAroundTheMiddleAndAOneRewardChestUsesTheArcsMiddle(int count, bool giftBox, float[] xs, float[] ys)
    {
        var positions = CommonChestAnimationView.GetDisplayPositions(count, giftBox, Arc, 100f);
        Assert.Equal(xs, positions.Select(p => p.X));
        Assert.Equal(ys.Select(y => MathF.Round(y, 3)), positions.Select(p => MathF.Round(p.Y, 3)));
        // A single icon has no span to divide by, and a division by count minus one would give a
        // height that is not a number.
        Assert.All(positions, p => Assert.True(float.IsFinite(p.Y)));
    }

    [Fact]
    public void TheChestOpensOnATapFansItsRewardsAndASecondTapFliesThemOffAndCallsBack()
    {
        // The popup is built without the game's scenes, so the player data and sprites it draws on
        // are set up by hand first.
        var data = new SceneObject("Data").AddComponent<DataManager>();
        data.playerData = new PlayerData();
        data.commonSpriteData = CommonSpriteData.Load();
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var view = CommonChestAnimationViewBuilder.Build(canvas);
        var claimed = 0;
        var rewards = new List<RewardQuantityInfo> { new(RewardType.COIN, 50), new(RewardType.GEM, 3), new(RewardType.BOOSTER_WAITER, 1) };

        view.ShowChestRewards(rewards, null, new Vector3(300f, -200f, 0f), () => claimed++);
        Assert.True(view.SceneObject.ActiveSelf);
        var box = view._animatorGiftBox!;
        Assert.Same(view.listCommonGiftboxChestRewardConfig[CommonChestAnimationView.ChestConfig]._animatorRewardTransform, box);
        string State(Pantrywick.Engine.Animation.Animator a) => a.GetCurrentStateInfo(0).Name;
        Assert.Equal("In", State(box));
        Assert.False(view.canvasGroupTaptoOpen!.Interactable);
        // Neither a tap nor the back button may act while the box is still coming in; the popup
        // stays open.
        view.OnTaptoOpenButtonClick();
        view.OnBackButtonPressed();
        Assert.True(view.SceneObject.ActiveSelf);

        _game.Host.RunUntil(() => view.canvasGroupTaptoOpen.Interactable, 20);
        view.OnTaptoOpenButtonClick();
        Assert.False(view.canvasGroupTaptoOpen.Interactable);
        Assert.Equal("Open", State(box));
        _game.Host.RunUntil(() => view.canvasGroupTaptoContinue!.Interactable, 20);
        Assert.Equal(3, view._listCommonChestRewardItem.Count);
        Assert.Equal(new[] { "50", "3", "1" }, view._listCommonChestRewardItem.Select(i => i.textRewardAmount!.Value));
        // Gives the icons time to finish moving, as their positions are compared exactly.
        _game.Host.RunFrames(4);
        Assert.Equal(view._listRewardDisplayPosition, view._listCommonChestRewardItem.Select(i => i.Transform.LocalPosition));

        // A reward without a counter (no top bar here) still flies off; the callback runs once as the popup closes.
        view.OnTaptoContinueButtonClick();
        view.OnTaptoContinueButtonClick();
        Assert.Equal("Out", State(box));
        Assert.Equal("Reward_In_Out", State(view._animatorRewardText!));
        _game.Host.RunUntil(() => !view.SceneObject.ActiveSelf, 40);
        // Two more frames would let a second callback show itself before the count is checked.
        _game.Host.RunFrames(2);
        Assert.Equal(1, claimed);
        Assert.All(view._listCommonChestRewardItem, i => Assert.False(i.IsAlive()));
    }
}
