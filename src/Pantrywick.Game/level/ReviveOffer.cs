namespace QuarnProj;

/// <summary>
/// The numbers of the second chance: customers and seconds of the main and of the small offer. Read through
/// <see cref="Current"/>, which the tuning data takes over once it carries them.
/// </summary>
public sealed class ReviveOffer
{
    public int numberOfCustomersToAdd = 3;
    public int numberOfSecondsToAdd = 30;
    public int customersToAdd = 1;
    public int secondsToAdd = 10;

    static ReviveOffer()
    {
        Pantrywick.Engine.Core.Runtime.RegisterResetHook(() => source = null);
    }

    /// <summary>Where the numbers come from; the built-in offer until the tuning data is wired in.</summary>
    public static Func<ReviveOffer?>? source;

    public static ReviveOffer Current => source?.Invoke() ?? new ReviveOffer();
}
