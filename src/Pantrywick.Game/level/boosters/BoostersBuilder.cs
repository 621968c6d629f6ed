/*
 * Attaches the booster manager to the given parent, loads its unlock table and puts the instant
 * boosters together on one child object.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The booster manager and its four instant boosters, built under the restaurant manager's object.</summary>
public static class BoostersBuilder
{
    public static BoostersHandler Build(SceneObject parent)
    {
        var handler = parent.AddComponent<BoostersHandler>();
        handler.boosterUnlockDataSO = BoosterUnlockData.Load(BoosterUnlockData.DefaultPath);
        var instant = new SceneObject("InstantBoosters", parent);
        // GetInstantBooster searches this list by the type each constructor sets; a booster not
        // added here cannot be activated.
        handler.instantBoosters.Add(instant.AddComponent<JetSket>());
        handler.instantBoosters.Add(instant.AddComponent<MagicDish>());
        handler.instantBoosters.Add(instant.AddComponent<InstantServeAll>());
        handler.instantBoosters.Add(instant.AddComponent<Lolipop>());
        return handler;
    }
}
