using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>The mini shop after a purchase's flight started: every input held for 2 real seconds, the back key ignored, then it closes.</summary>
public sealed class MiniShopCloseTests : IDisposable
{
    private readonly GameTestHost _game = new(0.1f);
    private readonly MiniShopView _shop;

    public MiniShopCloseTests()
    {
        var common = RectTransform.Create("CommonCanvas");
        CommonCanvasBuilder.Build(common, common.SceneObject.AddComponent<CommonUIManger>());
        var canvas = RectTransform.Create("GameplayCanvas");
        canvas.SceneObject.AddComponent<Canvas>();
        _shop = ShopViewBuilder.BuildMiniShop(canvas, ShopPacksData.Current.miniShopPackIAPDatas);
        _game.Host.RunFrames(1);
    }

    public void Dispose() => _game.Dispose();

    private bool CommonInput => CommonUIManger.Instance!.graphicRaycasters.All(r => r.Enabled);

    private void Back()
    {
        InputSimulator.Back();
        _game.Host.RunFrames(2);
    }

    [Fact]
    public void TheBackKeyIsIgnoredDuringTheWaitAfterAPurchaseAndClosesTheShopOtherwise()
    {
        _shop.ShowView(ShopViewSourceType.SecondChace, null);
        _game.Host.RunUntil(() => _shop.cg is { Interactable: true }, 40);
        Assert.All(_shop.miniShopItemUIs, c => Assert.Equal(ShopViewSourceType.SecondChace, c.shopViewSourceType));

        _shop.OnPurchaseAnimationPlayed();
        Assert.False(CommonInput);
        Back();
        _game.Host.RunFrames(12);
        Assert.True(_shop.SceneObject.ActiveSelf);
        Assert.True(_shop.IsClosing);

        // 2 real seconds after the flight started, the input is back and the shop closes by itself.
        _game.Host.RunUntil(() => !_shop.SceneObject.ActiveSelf, 30);
        Assert.True(CommonInput);
        Assert.False(_shop.IsClosing);

        // Shown again, the back key closes it at once.
        _shop.ShowView(ShopViewSourceType.ExtraLife, null);
        _game.Host.RunUntil(() => _shop.cg is { Interactable: true }, 40);
        Back();
        _game.Host.RunUntil(() => !_shop.SceneObject.ActiveSelf, 20);
    }
}
