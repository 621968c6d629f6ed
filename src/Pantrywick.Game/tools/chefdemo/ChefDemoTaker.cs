namespace QuarnProj;

/// <summary>Takes one carried item (or all of them); with empty hands there is nothing to take.</summary>
public sealed class ChefDemoTaker : ChefDemoStep
{
    private readonly bool _all;

    public ChefDemoTaker(bool all) => _all = all;

    public override bool OnChefArrived(BasePlayer player)
    {
        var taken = false;
        for (var i = 0; i < player.foodSlots.Count; i++)
        {
            if (player.GiveFoodAt(i) != null)
            {
                taken = true;
                if (!_all)
                {
                    break;
                }
            }
        }

        return taken;
    }
}
