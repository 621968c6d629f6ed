namespace QuarnProj;

/// <summary>Hands the chef a tomato while she has a free hand.</summary>
public sealed class ChefDemoCrate : ChefDemoStep
{
    public override bool OnChefArrived(BasePlayer player) =>
        player.HandFood(new ServableObject { dishType = ServableType.SINGLE_SERVABLE_DISH, comparableString = "Tomato" });
}
