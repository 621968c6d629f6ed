using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Builds a counter slot from content: its order point, an entry point off the nearer side of the room, its
/// facing and its coin bag on the counter beside the customer (a tap collects it).
/// </summary>
public static class CustomerSlotBuilder
{
    /// <summary>How far from the middle of the room customers appear and vanish, past every window's edge.</summary>
    public const float EntryDistance = 14f;

    public const string CoinBagArt = "art/icons/coin-pile.svg";
    public const float CoinBagWidth = 0.95f;

    /// <summary>The bag stands on the counter top, beside the customer on the side it faces.</summary>
    public static readonly Vector2 CoinBagOffset = new(1.25f, 1.55f);

    /// <summary>Customers draw in front of the front counter; bags on it, behind the customers.</summary>
    public const int CustomerSortOrder = 50;
    public const int CoinBagSortOrder = 45;

    public const string DoubleCoinPileArt = "art/icons/coin.svg";
    public const string DoubleCoinsBoosterArt = "art/icons/booster-double-coins.svg";

    /// <summary>A rich customer's bag shows extra coins on top; the double-coin booster's bag wears its badge.</summary>
    private static void BuildDoubleCoinLooks(SceneObject bagObject, CustomerOrderChargeSlot bag, SpriteRenderer pile)
    {
        SpriteRenderer Piece(string name, string art, Vector2 at, float width, int order)
        {
            var renderer = new SceneObject(name, bagObject).AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprites.Get(art);
            var size = pile.Sprite!.Size.X * width;
            var scale = size / MathF.Max(renderer.Sprite.Size.X, 0.01f);
            renderer.Transform.LocalPosition = new Vector3(pile.Sprite.Size.X * at.X, pile.Sprite.Size.Y * at.Y, 0f);
            renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
            renderer.SortingLayerId = pile.SortingLayerId;
            renderer.SortingOrder = order;
            renderer.SceneObject.SetActive(false);
            return renderer;
        }

        bag.objectsToEnableOnDoubleCoin.Add(Piece("Extra Coin A", DoubleCoinPileArt, new Vector2(-0.28f, 0.38f), 0.42f, CoinBagSortOrder + 1).SceneObject);
        bag.objectsToEnableOnDoubleCoin.Add(Piece("Extra Coin B", DoubleCoinPileArt, new Vector2(0.22f, 0.48f), 0.38f, CoinBagSortOrder + 1).SceneObject);
        bag.doubleCoinsBoosterImage = Piece("Double Coins Badge", DoubleCoinsBoosterArt, new Vector2(0.42f, -0.2f), 0.5f, CoinBagSortOrder + 2).SceneObject;
    }

    public static CustomerSlot Build(SceneObject parent, CustomerSlotInfo info)
    {
        var obj = new SceneObject(info.name.Length > 0 ? info.name : "CustomerSlot", parent);
        obj.Transform.Position = new Vector3(info.x, info.y, 0f);
        var slot = obj.AddComponent<CustomerSlot>();
        slot.slotGroupID = info.slotGroupID;
        slot.facingDirection = info.facingDirection is 1 or -1 ? info.facingDirection : info.x < 0f ? 1 : -1;
        slot.slotSortOrder = CustomerSortOrder;

        var order = new SceneObject("Order Point", obj);
        slot.customerOrderPoint = order.Transform;
        var entry = new SceneObject("Entry Point", obj);
        entry.Transform.Position = new Vector3(-slot.facingDirection * EntryDistance, info.y, 0f);
        slot.customerInitPoint = entry.Transform;

        var bagObject = new SceneObject("Coin Bag", obj);
        bagObject.Transform.LocalPosition = new Vector3(CoinBagOffset.X * slot.facingDirection, CoinBagOffset.Y, 0f);
        var sprite = bagObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.Get(CoinBagArt);
        var scale = CoinBagWidth / MathF.Max(sprite.Sprite.Size.X, 0.01f);
        bagObject.Transform.LocalScale = new Vector3(scale, scale, 1f);
        sprite.SortingLayerId = SortingLayer.Define(Restaurant.WorldSortingLayer);
        sprite.SortingOrder = CoinBagSortOrder;
        bagObject.AddComponent<BoxCollider2D>().Size = sprite.Sprite.Size;
        var bag = bagObject.AddComponent<CustomerOrderChargeSlot>();
        BuildDoubleCoinLooks(bagObject, bag, sprite);
        bag.myCustomerSlot = slot;
        var button = bagObject.AddComponent<InputButton>();
        button.voidEventToCall.Add(bag.OnOrderChargeCollect);
        slot.customerOrderChargeSlot = bag;
        bagObject.SetActive(false);
        return slot;
    }
}
