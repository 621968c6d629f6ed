/*
 * Plays the first level of restaurants 1 to 3 and compares the skins worn by the regulars with the
 * expected looks. The idle policy chooses no collider, and the level advances as RunUntil's
 * callback pulls the runner's frame sequence.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;
using Pantrywick.LevelBot;
using QuarnProj;

namespace Pantrywick.Game.Tests.Customers;

/// <summary>Each world-1 restaurant's regulars wear looks of their own, drawn from the customer skeleton's skins.</summary>
public sealed class CustomerLooksTests
{
    private sealed class IdlePolicy : IBotPolicy
    {
        public void OnLevelStart()
        {
        }

        public Pantrywick.Engine.Input.Collider2D? Choose(KitchenView view) => null;
    }

    [Theory]
    [InlineData(1, new[] { "look-a", "look-b", "look-c" })]
    [InlineData(2, new[] { "look-d", "look-e", "look-f" })]
    [InlineData(3, new[] { "look-g", "look-h", "look-i" })]
    public void TheRegularsOfTheRestaurantWearItsOwnLooks(int restaurant, string[] looks)
    {
        using var game = new HeadlessGame();
        using var runner = new LevelRunner(game, BotSettings.GoodHuman, new IdlePolicy());
        var frames = runner.PlayFrames(new Level(1, restaurant, 1), _ => { }).GetEnumerator();

        // Play until the pool has made a regular of each look.
        Assert.True(game.RunUntil(() => Regulars().Count() >= looks.Length, 6000, () => frames.MoveNext()), "the pool made too few regulars");
        // Repeats collapse and names are sorted, so the expected array must be in order too; three
        // regulars sharing two looks yield two names and fail.
        var worn = Regulars().Select(c => c.GetComponentInChildren<SkeletonAnimation>(true)!.Skeleton!.Skin!.Name).Distinct().OrderBy(n => n);
        Assert.Equal(looks, worn);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Searched afresh on each call. Inactive objects count, and the exact type test drops
    /// subclasses even when they carry the regular type.
    /// </summary>
    private static IEnumerable<BaseCustomer> Regulars() =>
        SceneObject.FindObjectsOfType<BaseCustomer>(includeInactive: true).Where(c => c.IsAlive() && c.customerType == CustomerType.REGULAR_CUSTOMER && c.GetType() == typeof(BaseCustomer));
}
