namespace QuarnProj;

/// <summary>The platform store's kind of product; catalogue data hands it to the store unchanged.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
