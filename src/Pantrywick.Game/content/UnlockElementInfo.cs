/*
 * Pairs an element with its unlock level; UnlockInfo matches by object reference, not id.
 */
namespace QuarnProj;

public sealed class UnlockElementInfo
{
    public CookingElement cookingElement = new();
    public int unlockLevel;
}
