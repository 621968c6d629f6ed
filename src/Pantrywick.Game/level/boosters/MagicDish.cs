using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The magic dish: a wildcard dish in the chef's hand that completes a tapped customer's whole order. Several
/// may be out at once; MAGIC_DISH stays active while <see cref="numberOfActiveMagicDishes"/> is above 0. One
/// is refused while the chef's hands already hold one, so a second never replaces the first and its stock.
/// </summary>
public sealed class MagicDish : BaseInstantBooster
{
    public const string SignatureId = "MagicDish";

    public static int numberOfActiveMagicDishes;

    static MagicDish()
    {
        Runtime.RegisterResetHook(() =>
        {
            numberOfActiveMagicDishes = 0;
            onActivateMagicDish = null;
        });
    }

    public MagicDish()
    {
        myBoosterType = BoosterType.MAGIC_DISH;
    }

    public static event Action<Signature>? onActivateMagicDish;

    public static readonly EventSource<Action<Signature>> OnActivateMagicDishSource = new(h => onActivateMagicDish += h, h => onActivateMagicDish -= h);

    private static Signature MagicDishSignature => RestaurantManager.Instance?.commonSignatureReferences?.magicDishSignature ?? new Signature();

    public override bool OnActivateBooster() => Activate(true);

    public override bool OnForceActivateBooster() => Activate(false);

    public override bool IsBoosterActive() => numberOfActiveMagicDishes > 0;

    public static bool IsMagicDishActive() => numberOfActiveMagicDishes > 0;

    /// <summary>A customer took the dish.</summary>
    public static void OnUseMagicDish()
    {
        numberOfActiveMagicDishes = Math.Max(0, numberOfActiveMagicDishes - 1);
        if (numberOfActiveMagicDishes == 0)
        {
            BoostersHandler.Current?.DeactivateBooster(BoosterType.MAGIC_DISH);
        }
    }

    /// <summary>The dish went into the dustbin: it is given back to the stock.</summary>
    public static void OnReGetMagicDish()
    {
        OnUseMagicDish();
        DataManager.Instance?.playerData?.AddBoosterQuantity(BoosterType.MAGIC_DISH, 1);
        DataManager.SavePlayerData();
        BoostersHandler.RaiseOnBoosterRefresh();
    }

    /// <summary>Whether a chef's hand holds a magic dish.</summary>
    public static bool IsHeldBy(BasePlayer? chef) =>
        chef != null && chef.foodSlots.Exists(s => !s.IsEmpty() && s.food!.dishType == ServableType.MAGIC_DISH);

    public override void OnPlayEnded() => numberOfActiveMagicDishes = 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(Dustbin.OnMagicDishDiscardSource.Subscribe(OnReGetMagicDish));
    }

    private bool Activate(bool fromStock)
    {
        var chef = GameplayManager.Instance?.player;
        var signature = MagicDishSignature;
        if (!chef.IsAlive() || !chef!.CanHandleMagicDish(signature) || IsHeldBy(chef) || (fromStock && !TakeStock()))
        {
            return false;
        }

        numberOfActiveMagicDishes++;
        if (numberOfActiveMagicDishes == 1)
        {
            Join(BoosterType.MAGIC_DISH);
        }

        MagicDishHandLook.AttachTo(chef);
        BoostersHandler.RaiseOnBoosterActivate(BoosterType.MAGIC_DISH);
        onActivateMagicDish?.Invoke(signature);
        PlayBoosterSound(BoosterType.MAGIC_DISH);
        return true;
    }
}
