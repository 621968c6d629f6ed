using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The map's button to the developer view, shown only under a development profile that allows it.</summary>
public class MainSettingsViewButton : Behaviour
{
    public void OnButtonClick_Open() => MapSceneUIManager.Instance?.panelMainSettingsHelperView?.ShowView();

    protected override void OnEnable() => SceneObject.SetActive(GameProfile.Current?.isShowMainSettingsView == true);
}
