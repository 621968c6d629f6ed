namespace QuarnProj;

/// <summary>Stock of one booster type in the player record.</summary>
public class BoosterQuantityData
{
    public BoosterType boosterType;
    public int numberOfBoosters;

    public BoosterQuantityData()
    {
    }

    public BoosterQuantityData(BoosterType boosterType, int numberOfBoosters)
    {
        this.boosterType = boosterType;
        this.numberOfBoosters = numberOfBoosters;
    }
}
