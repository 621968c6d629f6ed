using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One A/B variant's switch in the launch popup. The remote "ABTestData" names the variant to show; with no
/// test running only the default variant applies. Applying shows the variant's objects and recolours the
/// price outlines; nothing is ever hidden, so variants that do not apply keep their built state.
/// </summary>
public class LaunchOffersTestUISetter : Behaviour
{
    public LaunchOfferUITestData launchOfferUITestData = new();
    public bool isDefault;
    public List<SceneObject> gameobjectsOfTest = new();
    public List<Text> priceTextOutlines = new();

    public void OnCheckForTestIDAndSetUI() => OnCheckForTestIDAndSetUI(AnalyticsManager.GetRemoteConfig<ABTestData>());

    public void OnCheckForTestIDAndSetUI(ABTestData? test)
    {
        var applies = test == null || string.IsNullOrEmpty(test.launchOfferUIVersion)
            ? isDefault
            : string.Equals(test.launchOfferUIVersion, launchOfferUITestData.launchOfferUITestIDString, StringComparison.Ordinal);
        if (applies)
        {
            OnSetUI();
        }
    }

    public void OnSetUI()
    {
        foreach (var obj in gameobjectsOfTest)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(true);
            }
        }

        var colour = Color.TryParseHex(launchOfferUITestData.priceTextOutlineColor, out var c) ? c : Color.Black;
        foreach (var text in priceTextOutlines)
        {
            if (text.IsAlive())
            {
                text.OutlineColor = colour;
            }
        }
    }
}
