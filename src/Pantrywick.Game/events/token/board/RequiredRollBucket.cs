using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>One step of the key schedule: after how many rolls in all the next key arrives, drawn anew at each roll.</summary>
public sealed class RequiredRollBucket
{
    public int Lbound;
    public int Hbound;

    /// <summary>A uniform draw from <see cref="Lbound"/> to <see cref="Hbound"/>, both included.</summary>
    public int GetValue(IRng random) => random.Range(Lbound, Hbound + 1);

    public bool IsInBucketBounds(int diceRollIdx) => diceRollIdx > Hbound;
}
