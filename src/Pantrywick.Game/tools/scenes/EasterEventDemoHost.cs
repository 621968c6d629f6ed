/*
 * Takes over the static reward callback on waking and writes each paid list into paidText as
 * amounts and names, for example "300" followed by the reward's name. Without a text assigned, a
 * payment is not shown.
 */
using System.Globalization;
using Brask.EasterEvent;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The module's host in the scene: it shows each paid milestone's rewards.</summary>
public sealed class EasterEventDemoHost : Behaviour
{
    public Text? paidText;

    protected override void Awake() => EasterEventRewardHanlder.OnRewardClaiamed = OnPaid;

    protected override void OnDestroy()
    {
        // Clears the callback only while it is still this instance's own, so a handler set later
        // by another host survives.
        if (EasterEventRewardHanlder.OnRewardClaiamed == OnPaid)
        {
            EasterEventRewardHanlder.OnRewardClaiamed = null;
        }
    }

    private void OnPaid(List<RewardData> rewards)
    {
        if (paidText != null)
        {
            paidText.Value = "Milestone paid: " + string.Join(", ", rewards.Select(r => r.quantity.ToString(CultureInfo.InvariantCulture) + " " + r.rewardName));
        }
    }
}
