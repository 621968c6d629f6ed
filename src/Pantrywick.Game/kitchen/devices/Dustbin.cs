using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The kitchen's dustbin: throws one carried item away, a burnt one first, else one no waiting customer needs.
/// Every throw is counted and announced, since a level may forbid using the dustbin.
/// </summary>
public class Dustbin : Behaviour
{
    static Dustbin()
    {
        Runtime.RegisterResetHook(() =>
        {
            onDustbinUse = null;
            onMagicDishDiscard = null;
        });
    }

    public System.Numerics.Vector3 handPointerTransform;
    public List<Signature> burnSignatures = new();
    public PlayerActionMarker? playerActionMarker;
    public BunchFXPlayer? intrectFX;

    /// <summary>The chef this dustbin serves; the level's chef when unset.</summary>
    public BasePlayer? player;

    public static event Action? onDustbinUse;

    /// <summary>A magic dish was thrown away: the magic dish booster gives itself back.</summary>
    public static event Action? onMagicDishDiscard;

    public static readonly EventSource<Action> OnDustbinUseSource = new(h => onDustbinUse += h, h => onDustbinUse -= h);

    public static readonly EventSource<Action> OnMagicDishDiscardSource = new(h => onMagicDishDiscard += h, h => onMagicDishDiscard -= h);

    public BasePlayer? Player => ChefTap.ChefOf(player);

    public static void RaiseOnDustbinUse() => onDustbinUse?.Invoke();

    /// <summary>The tap: "Tap", one mark, a walk to the dustbin, then <see cref="OnEmtpyFood"/>.</summary>
    public void OnDustbinTap()
    {
        ChefTap.Queue(Player, playerActionMarker, Transform.Position, OnEmtpyFood);
    }

    public void OnEmtpyFood()
    {
        if (GetProcessFood() is not { } candidate || Player?.GiveEqualFood(candidate.playerServableFood) is not { } item)
        {
            ChefTap.Refuse();
            return;
        }

        if (IsMagicDish(item))
        {
            onMagicDishDiscard?.Invoke();
        }

        intrectFX?.OnPlayFX();
        SoundManager.Instance?.PlayDustbinSFX();
        if (GameplayManager.Instance is { } gameplay)
        {
            gameplay.gamePlayData.violatedEventBasedConstraintPositionTransform = Transform.Position;
        }

        RaiseOnDustbinUse();
        if (GameplayManager.Instance is { } counted)
        {
            counted.gamePlayData.noDustbinCount++;
        }
    }

    /// <summary>Which carried item to throw: the only one; else the first burnt one; else the first no waiting customer wants; else the first.</summary>
    public ProcessableFood? GetProcessFood()
    {
        var candidates = new List<ProcessableFood>();
        foreach (var hand in Player?.foodSlots ?? new List<PlayerFoodSlot>())
        {
            if (hand.Food is { } item)
            {
                candidates.Add(new ProcessableFood(item, item, null));
            }
        }

        if (candidates.Count <= 1)
        {
            return candidates.FirstOrDefault();
        }

        foreach (var candidate in candidates)
        {
            foreach (var burnt in burnSignatures)
            {
                if (candidate.servableObjectToCompare.DoesContainThisSignature(burnt))
                {
                    return candidate;
                }
            }
        }

        var wanted = candidates.Where(c => KitchenCustomers.IsWanted(c.servableObjectToCompare)).ToList();
        return candidates.FirstOrDefault(c => !wanted.Exists(w => ServableObject.AreServableObjectsEqual(c.servableObjectToCompare, w.servableObjectToCompare)))
            ?? candidates[0];
    }

    public bool IsMagicDish(ServableObject item) =>
        RestaurantManager.Instance?.commonSignatureReferences?.magicDishSignature is { } magic && magic.Id.Length > 0 && item.DoesContainThisSignature(magic);

    protected override void OnEnable()
    {
        if (playerActionMarker != null)
        {
            Own(EventManager.Sources.onStopGame.Subscribe(playerActionMarker.OnResetAllMarks));
        }
    }
}
