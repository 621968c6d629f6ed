/*
 * Holds the visual state of the chest and passes the reveal on to its reward collection.
 * SetChestSprite closes the chest again, so it has to run before openChest, not after it.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The chest of the opening presentation: its art for the claimed rarity, and the open and reveal steps.</summary>
public sealed class CrownChestPS : Behaviour
{
    public Image? closeImage;
    public Image? lockImage;
    public Image? openPartImage;
    public SceneObject? glowStarPs;
    public List<ChestSpriteController> ChestSpriteControllers = new();
    public CrownChestRewardCollection? crownChest;

    public bool IsOpen { get; private set; }

    public void SetChestSprite(ChestRarity rarity)
    {
        // The enum value is the list index, so ChestSpriteControllers must follow the order of
        // ChestRarity; a value outside the list returns before the lock, glow or IsOpen is reset.
        var index = (int)rarity;
        if (index < 0 || index >= ChestSpriteControllers.Count)
        {
            return;
        }

        var art = ChestSpriteControllers[index];
        if (closeImage != null)
        {
            closeImage.Sprite = art.ClosePart;
        }

        IsOpen = false;
        lockImage?.SceneObject.SetActive(true);
        glowStarPs?.SetActive(false);
        Transform.LocalScale = Vector3.One;
    }

    public void openChest()
    {
        IsOpen = true;
        lockImage?.SceneObject.SetActive(false);
        glowStarPs?.SetActive(true);
    }

    public void StopChestAnimation() => glowStarPs?.SetActive(false);

    public void ShowReward()
    {
        // Must come before the pulse starts, because GenrateReward calls Reset, which stops a
        // running pulse loop.
        crownChest?.GenrateReward();
        crownChest?.PlayRewardIdealAnimation();
    }

    public void StartDispalyReward()
    {
    }
}
