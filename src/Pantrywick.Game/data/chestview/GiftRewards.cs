using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A reward icon's parts for scenes that show one on their own; it has no behaviour.</summary>
public sealed class GiftRewards : Behaviour
{
    public Image? Rewardimage;
    public GiftRewardData chestRewardData = new();
    public ParticleSystem? Trail;
    public ParticleSystem? StarPs;
    public Text? text;
}
