/*
 * Shows a shop pack with two booster rows through the reward animation view and checks the cards
 * it makes. The view takes its target from a top bar, so the test builds one with a Play component
 * and links it before the pack is shown. The cards are filled and switched on within the call;
 * frames then show them growing one after another.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

/// <summary>A pack's boosters as reward cards into the top bar's play button, one second apart.</summary>
public sealed class PackBoosterCardsTests : IDisposable
{
    private readonly GameTestHost _game = new(0.25f);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachBoosterRowOfAPackPopsInASecondAfterThePreviousOneWithItsCount()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var view = RewardFlightBuilder.BuildRewardAnimationView(canvas);
        var bar = UiKit.Rect("TopBar", canvas, new Vector2(400f, 100f)).SceneObject.AddComponent<TopBarComponenetViewSystem>();
        var play = UiKit.Rect("Play", bar.Transform, new Vector2(100f, 100f)).SceneObject.AddComponent<BaseTopBarViewComponent>();
        play.topBarViewComponentType = TopBarViewComponentType.Play;
        // The Play component is added to the bar's list by hand, after its type is set, so the
        // view can find it there.
        bar.topBarViewComponenets.Add(play);
        view.topBarComponenetViewSystem = bar;
        _game.Host.RunFrames(1);

        var pack = new ShopPackIAPData
        {
            boostersIAPPackDatas =
            {
                new BoostersIAPPackData { boosterType = BoosterType.WAITER, numberOfBoosters = 2 },
                new BoostersIAPPackData { boosterType = BoosterType.MAGIC_DISH, numberOfBoosters = 5 },
            },
        };
        view.ShowMultipleBoosterRewards(pack, canvas);
        // The search includes inactive objects, so the ActiveSelf filter is what leaves just the
        // cards in use.
        var cards = view.SceneObject.GetComponentsInChildren<CommonRewardAnimationItem>(true).Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Equal(new[] { "2", "5" }, cards.Select(c => c.textRewardAmount!.Value));
        Assert.Equal("art/" + BoosterNames.GetIcon(BoosterType.MAGIC_DISH), cards[1].imageReward!.Sprite!.Texture.Id);

        // Three frames are 0.75 s, inside the second between cards, so the second card still has
        // scale 0. Four more make 1.75 s and bring it in.
        _game.Host.RunFrames(3);
        Assert.True(cards[0].Transform.LocalScale.X > 0f);
        Assert.Equal(0f, cards[1].Transform.LocalScale.X);
        _game.Host.RunFrames(4);
        Assert.True(cards[1].Transform.LocalScale.X > 0f);
    }
}
