using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>The closet button's gate; the first time its conditions pass, "ClosetIsEligible" is reported once.</summary>
public class ClosetViewUIButtonEnabler : UIButtonEnabler
{
    public string ClosetEligibleStatePrefsKey = "ClosetEligibleEventState";

    public override void CheckForButtonEnable()
    {
        base.CheckForButtonEnable();
        if (SceneObject.ActiveSelf && Prefs.GetInt(ClosetEligibleStatePrefsKey) != 1)
        {
            AnalyticsManager.LogClosetIsEligible();
            Prefs.SetInt(ClosetEligibleStatePrefsKey, 1);
            Prefs.Save();
        }
    }
}
