using Pantrywick.Engine.Core;

namespace Brask.ClosetSystem;

/// <summary>
/// A dressed character. It shows its own copy of an outfit: putting items on and taking types off change only
/// that copy until a caller stores it with <see cref="ClosetSystemManager.OnSetPlayerSkinData"/>.
/// </summary>
public abstract class BaseCharacter : Behaviour
{
    public PlayerSkinData? playerSkinData;

    /// <summary>Shows a copy of the player's saved outfit (the default one while the save wears nothing).</summary>
    public abstract void OnInitializePlayer();

    /// <summary>Shows a copy of the given outfit.</summary>
    public abstract void OnInitializePlayer(PlayerSkinData playerSkinData);

    public abstract void OnEquipCosmeticItem(BaseCosmeticItem baseCosmeticItem);

    public abstract void OnDiscardCosmeticItemType(CosmeticType cosmeticItemType);

    /// <summary>The outfit to change: the character's own, or a copy of the saved one when it has none yet, never the save's object.</summary>
    protected PlayerSkinData OwnOutfit() => playerSkinData ??= new PlayerSkinData(ClosetSystemManager.WornOutfit);
}
