/*
 * Compares two numbers for each cooking element and each servable of a restaurant: the unlock
 * level from unlockInfo and the level where the food's signature first turns up in an order.
 * OnVerify clears debugStrings, lets the checks fill it, then has PrintResult write it to the log,
 * and that order matters because the checks themselves log nothing. Both kinds of food share
 * Verify, which relies on GetFirstAppereanceLevelOfSignature for the scan of the orders.
 */
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj.LevelEditor;

/// <summary>
/// Every food of a regular restaurant must first be ordered exactly at the level that unlocks it: earlier, the
/// player is asked for what the kitchen cannot make yet; later (or never), the unlock shows food nobody orders.
/// </summary>
public sealed class UnlockLevelVerifier : BaseVerifier
{
    public List<string> debugStrings = new();

    public override void OnVerify()
    {
        base.OnVerify();
        ResetVerifier();
        Log.Info(".");
        Log.Warning("====== Starting Food Unlock Level Verification ======");
        OnVerifyForUnlockLevel();
        PrintResult();
        Log.Warning("====== Ending Food Unlock Level Verification ======");
        Log.Info(".");
    }

    public void ResetVerifier() => debugStrings.Clear();

    public void OnVerifyForUnlockLevel()
    {
        foreach (var reference in References.restaurantReferenceDatas)
        {
            OnVerifyAllCookingElements(reference.restaurantData);
            OnVerifyAllSingleServables(reference.restaurantData);
        }
    }

    public void OnVerifyAllCookingElements(RestaurantData restaurantData)
    {
        foreach (var element in restaurantData.restaurantFoodData.cookingElements)
        {
            Verify(element.ID, element.signature, restaurantData);
        }
    }

    public void OnVerifyAllSingleServables(RestaurantData restaurantData)
    {
        foreach (var servable in restaurantData.restaurantFoodData.servablesOfRestaurant)
        {
            Verify(servable.id, servable.signature, restaurantData);
        }
    }

    /// <summary>The number of the first level (in list order) with an order that contains the signature; -1 when none does.</summary>
    public int GetFirstAppereanceLevelOfSignature(Signature signature, RestaurantData restaurantData)
    {
        // A restaurant without level info takes the same -1 path as a food that nobody orders, so
        // each of its foods is reported as not found.
        var levels = References.GetLevelsInfoOf(restaurantData);
        if (levels == null)
        {
            return -1;
        }

        var food = restaurantData.restaurantFoodData;
        // The scan returns at the first match, so it gives the lowest level number only while
        // levelsOfInfo is in ascending order: with levels listed as 3, 1 and the food in both, the
        // answer is 3.
        foreach (var level in levels.levelsOfInfo)
        {
            foreach (var customer in level.customerLevelInfo.customerInfos)
            {
                foreach (var item in customer.customerOrder.orderItems)
                {
                    // An item naming nothing of this restaurant holds no food; the order check reports blank ones.
                    var servable = string.IsNullOrWhiteSpace(item) ? null : food.GetServable(item);
                    // The match is on the Id of a signature among the servable's food elements,
                    // not on the item's name, so a cooking element counts as ordered when a
                    // servable containing it is ordered.
                    if (servable != null && servable.GetFoodElementsSignatures().Exists(s => s.Id == signature.Id))
                    {
                        return level.level.levelNumber;
                    }
                }
            }
        }

        return -1;
    }

    public void AddElementNotFoundDebug(string elementName, int unlockLevel, string restaurantName) =>
        AddDebug($"Error : Element not found in Levels. Res : {restaurantName}. Cause : {elementName} has unlock level {unlockLevel} but not found in any levels.");

    public void AddElementLevelMismatchDebug(string elementName, int unlockLevel, int foundLevel, string restaurantName) =>
        AddDebug($"Error : Unlock Level Mismatch. Res : {restaurantName}. Cause : {elementName} is found in level {foundLevel} but have unlock level {unlockLevel}.");

    public void AddDebug(string text) => debugStrings.Add(text);

    /// <summary>
    /// Calling a check without this afterwards leaves its faults in debugStrings only, where a
    /// listener on Log.ErrorLogged does not see them.
    /// </summary>
    public void PrintResult()
    {
        if (debugStrings.Count == 0)
        {
            Log.Info("Verifier Passed ! No Errors Found.");
            return;
        }

        foreach (var line in debugStrings)
        {
            Log.Error(line);
        }
    }

    /// <summary>
    /// The -1 test must come first, or a food missing from the orders would be reported as a
    /// mismatch with level -1. With unlock level 5, a first order at 5 adds nothing, while one at 3
    /// or at 8 adds a mismatch line.
    /// </summary>
    private void Verify(string name, Signature signature, RestaurantData restaurantData)
    {
        var unlockLevel = restaurantData.unlockInfo.GetUnlockLevelOf(signature);
        var firstLevel = GetFirstAppereanceLevelOfSignature(signature, restaurantData);
        if (firstLevel == -1)
        {
            AddElementNotFoundDebug(name, unlockLevel, restaurantData.restaurantName);
        }
        else if (unlockLevel != firstLevel)
        {
            AddElementLevelMismatchDebug(name, unlockLevel, firstLevel, restaurantData.restaurantName);
        }
    }
}
