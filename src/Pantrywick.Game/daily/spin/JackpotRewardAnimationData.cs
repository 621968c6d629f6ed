using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One display row of the jackpot screen: the reward types it shows, its picture, amount, flight and glow.</summary>
public class JackpotRewardAnimationData
{
    public List<RewardType> allowedRewardTypes = new();
    public Transform? rewardParent;
    public Image? rewardImage;
    public Text? rewardQuantityText;
    public CurrencyAddAnimation? rewardAddAnimation;
    public ParticleSystem? glowParticleSystem;
}
