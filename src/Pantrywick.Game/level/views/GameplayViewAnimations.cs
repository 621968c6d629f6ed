using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The HUD's fly effects: coins, likes and dishes fly from where they were earned to their goal counter, a combo
/// to the combo meter; and the lollipop booster's flight to a customer. Positions are HUD (canvas) positions.
/// </summary>
public sealed class GameplayViewAnimations : Behaviour
{
    public ItemMoveAnimation? coinFX;
    public ItemMoveAnimation? likeFX;
    public ItemMoveAnimation? dishFX;
    public ItemMoveAnimation? comboFX;

    /// <summary>A token event's token from its customer to the HUD's token counter.</summary>
    public ItemMoveAnimation? tokenFX;
    public BoosterAnim? lollipopBoosterFX;

    public ItemMoveAnimation? GetFX(FXType type) => type switch
    {
        FXType.Coin => coinFX,
        FXType.Like => likeFX,
        FXType.Dish => dishFX,
        FXType.Combo => comboFX,
        FXType.Token => tokenFX,
        _ => null,
    };

    /// <summary>
    /// Coin, like and dish take the start and, when flagged, the mid point; a combo takes only the start. The end
    /// is always the effect's own target, so <paramref name="endPos"/> and <paramref name="useEndPos"/> go unused.
    /// </summary>
    public void PlayFX(FXType type, Vector3 startPos, Vector3 midPos, bool useMidPos, Vector3 endPos, bool useEndPos)
    {
        var fx = GetFX(type);
        if (fx == null)
        {
            return;
        }

        if (fx.startPos != null)
        {
            fx.startPos.Position = startPos;
        }

        if (type != FXType.Combo && useMidPos && fx.midPos != null)
        {
            fx.midPos.Position = midPos;
        }

        fx.Animate();
    }

    /// <summary>The effect's flight time in scaled seconds; 0 for a type without an effect.</summary>
    public float GetFXTime(FXType type) => GetFX(type)?.speed ?? 0f;

    public void PlayLollipopFX() => lollipopBoosterFX?.PlayAnimation();

    /// <summary>Points the coin, like and dish flights at the counter of their goal; a goal the level lacks keeps its default target.</summary>
    public void AimAt(LevelGoalType goal, Transform target)
    {
        var fx = goal switch
        {
            LevelGoalType.COINS => coinFX,
            LevelGoalType.LIKES => likeFX,
            LevelGoalType.DISHES => dishFX,
            _ => null,
        };
        if (fx != null)
        {
            fx.endPos = target;
        }
    }
}
