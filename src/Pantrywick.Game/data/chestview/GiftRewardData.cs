/*
 * Carries one reward's kind, label, icon and target position as plain mutable data.
 */
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

public class GiftRewardData
{
    public string text = string.Empty;
    public System.Numerics.Vector3 TargetPosition;
    public RewardType rewardType;
    public Sprite? sprite;
}
