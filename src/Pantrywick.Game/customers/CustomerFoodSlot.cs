using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>An order slot's food holder: shows the ordered item through the restaurant's food map and reports its width.</summary>
public class CustomerFoodSlot : BaseFoodSlot
{
    /// <summary>A plain dish drawn while the food map draws nothing of the item (a restaurant without food art).</summary>
    public SpriteRenderer? itemPicture;

    /// <summary>The width of that stand-in, in world units.</summary>
    public float totalFoodWidth = 1f;

    // Like the food map's width, the stand-in's counts from the first item shown after seating until the next seating.
    private float _standInWidth;

    public override void Init(Signature? signatureOfHolder)
    {
        base.Init(signatureOfHolder);
        _standInWidth = 0f;
    }

    public override void AddFood(ServableObject food)
    {
        base.AddFood(food);
        var standIn = !MapDraws;
        itemPicture?.SceneObject.SetActive(standIn);
        _standInWidth = standIn && itemPicture != null ? totalFoodWidth : 0f;
    }

    public override void Empty()
    {
        base.Empty();
        itemPicture?.SceneObject.SetActive(false);
    }

    /// <summary>The food map's width of the item shown last, or the stand-in's while the map draws nothing; 0 for a slot the order leaves unused.</summary>
    public virtual float GetFoodWidth() => MapDraws ? foodMapper!.totalFoodWidth : _standInWidth;

    private bool MapDraws => foodMapper != null && foodMapper.totalFoodWidth > 0f;
}
