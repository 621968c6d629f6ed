using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One profile frame of the catalogue: owned, unlocked by conditions, or bought at its price.</summary>
public class AvatarFrameInfo
{
    public string uniqueAvatarFrameID = string.Empty;

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? avatarFrameSprite;

    public string avatarFrameName = string.Empty;

    /// <summary>Builds the frame's display (an <see cref="AvatarFrameUIView"/> with its picture).</summary>
    [JsonIgnore]
    public Template? avatarFrameUIViewTemplate;

    [JsonIgnore]
    public List<BaseConditionSO> avatarFrameUnlockConditions = new();

    /// <summary>The price of a frame that is not owned; absent for frames available from the start.</summary>
    public PurchaseCurrencyInfo? purchaseCurrencyInfo;

    private static PlayerProfileData? Profile => DataManager.Instance?.playerData?.playerProfileData;

    public virtual bool IsEquipped() => string.Equals(Profile?.currentSelectedFrameID, uniqueAvatarFrameID, StringComparison.Ordinal);

    /// <summary>The profile's available frames hold this frame's id.</summary>
    public virtual bool IsAquired() => Profile?.allAvailableFrameIDs.Contains(uniqueAvatarFrameID) == true;

    public virtual bool IsUnlocked() => IsAquired() || avatarFrameUnlockConditions.TrueForAll(c => c.IsConditionPassed());

    public virtual void OnApplyAvatarFrame()
    {
        if (Profile is not { } profile)
        {
            return;
        }

        profile.currentSelectedFrameID = uniqueAvatarFrameID;
        DataManager.SavePlayerData();
    }

    /// <summary>Appends the id even when owned already; ownership is a containment test, so a repeat is harmless.</summary>
    public virtual void OnAquireAvatarFrame()
    {
        if (Profile is not { } profile)
        {
            return;
        }

        profile.allAvailableFrameIDs.Add(uniqueAvatarFrameID);
        DataManager.SavePlayerData();
    }

    public virtual string GetAvatarFrameName() => avatarFrameName;

    /// <summary>The display template, or a plain one made from the picture.</summary>
    public Template GetTemplate() => avatarFrameUIViewTemplate ??= AvatarFrameUIView.CreateTemplate(this);
}
