/*
 * Pairs a special offer's id with a purchase flag that starts false.
 */
namespace QuarnProj;

public class SpecialOfferInfo
{
    public string offerID = string.Empty;
    public bool isSpecialOfferPurchas;
}
