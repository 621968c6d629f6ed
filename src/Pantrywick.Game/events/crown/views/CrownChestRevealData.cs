using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One reward of a claimed crown chest to reveal: its text, picture and the counter it flies to.</summary>
public sealed class CrownChestRevealData
{
    public string text = string.Empty;
    public Transform? TargetPosition;
    public CrownChestRewardType rewardType;
    public Sprite? sprite;
}
