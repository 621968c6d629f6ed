namespace QuarnProj;

/// <summary>The element identities of the special items that loyal, snacks and drink customers ask for, and of the magic dish.</summary>
public sealed class CommonSignatureReferences
{
    public Signature loyalCustomerDishSignature = new();
    public Signature snacksCustomerDishSignature = new();
    public Signature drinkCustomerDishSignature = new();
    public Signature magicDishSignature = new();
}
