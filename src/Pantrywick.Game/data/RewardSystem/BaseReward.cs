using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Brask.RewardSystem;

/// <summary>
/// A reward definition (configuration). Kinds randomise <see cref="rewardData"/> in <see cref="Init"/>.
/// The exchange form (<see cref="SerializeData"/>) of a kind holds all its fields, the configured reward
/// included, so a definition read back gives the same reward.
/// </summary>
public class BaseReward
{
    public RewardData rewardData = new();

    /// <summary>Prepares the definition for one grant.</summary>
    public virtual void Init()
    {
    }

    public virtual RewardType GetRewardId() => rewardData.rewardName;

    public virtual void SetReward(List<RewardData> rewards)
    {
        if (rewards.Count == 0)
        {
            Log.Warning($"{GetType().Name}: SetReward with an empty list; reward unchanged");
            return;
        }

        rewardData = rewards[0];
    }

    public virtual RewardData GetReward() => rewardData;

    public virtual string SerializeData() => Json.Serialize(rewardData);

    public virtual void DeserializeData(string text)
    {
        if (Json.TryDeserialize<RewardData>(text, out var value, out var error))
        {
            rewardData = value!;
        }
        else
        {
            Log.Warning($"{GetType().Name}: reward data not read ({error})");
        }
    }

    /// <summary>Hands the reward to the storage side through the hub.</summary>
    public virtual void GiveReward() => RewardHandler.AddRewardToPlayerData?.Invoke(rewardData);

    /// <summary>
    /// Reads the short exchange form that holds only a kind's own member (a range, a list, ...): true with the
    /// member when <paramref name="text"/> is that form, false when it is the whole kind (an object with the
    /// member or "rewardData") or not JSON, which the caller then reads with <see cref="ReadKind{T}"/>.
    /// </summary>
    protected static bool TryReadOwnMember<TMember>(string text, string memberName, out TMember? member)
    {
        member = default;
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind == System.Text.Json.JsonValueKind.Object &&
                (root.TryGetProperty(memberName, out _) || root.TryGetProperty(nameof(rewardData), out _)))
            {
                return false;
            }
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }

        return Json.TryDeserialize(text, out member, out _) && member != null;
    }

    /// <summary>Reads a whole kind from its exchange form; logs and returns null when the text is not one.</summary>
    protected T? ReadKind<T>(string text)
        where T : BaseReward
    {
        if (Json.TryDeserialize<T>(text, out var value, out var error))
        {
            return value;
        }

        Log.Warning($"{GetType().Name}: reward definition not read ({error})");
        return null;
    }
}
