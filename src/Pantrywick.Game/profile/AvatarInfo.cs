using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One avatar of the catalogue; available from the start when it has no unlock conditions.</summary>
public class AvatarInfo
{
    public string uniqueAvatarID = string.Empty;

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? avatarSprite;

    public string avatarName = string.Empty;

    /// <summary>Builds the avatar's display (an <see cref="AvatarUIView"/> with its picture).</summary>
    [JsonIgnore]
    public Template? avatarUIViewTemplate;

    [JsonIgnore]
    public List<BaseConditionSO> avatarUnlockConditions = new();

    protected static PlayerProfileData? Profile => DataManager.Instance?.playerData?.playerProfileData;

    public virtual bool IsEquipped() => string.Equals(Profile?.currentSelectedAvatarID, uniqueAvatarID, StringComparison.Ordinal);

    public virtual bool CanApply() => !IsEquipped();

    public virtual Sprite? GetAvatarSprite() => avatarSprite;

    public virtual bool IsUnlocked() => avatarUnlockConditions.TrueForAll(c => c.IsConditionPassed());

    public virtual void OnApplyAvatar()
    {
        if (Profile is not { } profile)
        {
            return;
        }

        profile.currentSelectedAvatarID = uniqueAvatarID;
        DataManager.SavePlayerData();
    }

    public virtual string GetAvatarName() => avatarName;

    /// <summary>
    /// 0 without unlock conditions; else the first condition's level as world × 1,000,000 + restaurant × 10,000
    /// + level × 100, plus 1,000,000,000 while locked. An avatar whose first condition names no level sorts
    /// with the available ones when unlocked and first among the locked ones otherwise.
    /// </summary>
    public int GetSortIndex()
    {
        if (avatarUnlockConditions.Count == 0)
        {
            return 0;
        }

        var index = 0;
        if (avatarUnlockConditions[0] is IsLevelPassedCondition { targetLevel: { } level })
        {
            index = (level.worldId * 1_000_000) + (level.restaurantId * 10_000) + (level.levelNumber * 100);
        }

        return IsUnlocked() ? index : index + 1_000_000_000;
    }

    /// <summary>The display template, or a plain one made from the picture.</summary>
    public Template GetTemplate() => avatarUIViewTemplate ??= CreateTemplate();

    protected virtual Template CreateTemplate() => AvatarUIView.CreateTemplate(this);
}
