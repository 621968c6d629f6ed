using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>A developer button's handler that opens the ad-mediation service's own debugging view.</summary>
public sealed class GoogleMediationTestSuite : Behaviour
{
    public const string LogLine = "ShowMediationTestSuite";

    public void ShowMediationTestSuite()
    {
        Log.Error(LogLine);
        AdManager.AdInspector();
    }
}
