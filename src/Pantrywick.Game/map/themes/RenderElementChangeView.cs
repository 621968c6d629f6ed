/*
 * Runs the choice of a theme for one map object, from opening to keep, unlock or cancel. Both
 * ShowView overloads end in InitView, which remembers the state in force, fills the buttons, loads
 * the object's variants and makes its sprites glow. A tap on a theme changes the map object at
 * once; keeping it removes the other variants, and cancelling first puts the remembered state
 * back. A running task clip changes the ending: nothing is saved here, and a cancel aborts the
 * task. The glow has to be taken off on the way out, since it replaces materials on the object
 * itself.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The theme panel of a themed decor object: the player taps through its themes (each shown on the map at once),
/// then selects one (saved), unlocks an ad-locked one with a rewarded ad, or cancels back to the theme in force.
/// Opened by a long press (a reselection) or by a task clip when a task first places the object.
/// </summary>
public class RenderElementChangeView : BaseView
{
    /// <summary>
    /// Compared with a material's name to decide which sprites may glow, so it must match the
    /// engine's default sprite material exactly.
    /// </summary>
    public const string DefaultMaterialName = "Sprites-Default";
    public const string RewardedAdShowType = "MetaThemeSelect";

    /// <summary>
    /// The position in this list is the index OnButtonClick_ThemeSelect receives, and InitView
    /// gives button i the theme at i. Themes beyond the last button cannot be chosen.
    /// </summary>
    public List<RenderStyleUIView> renderStyleUIViews = new();
    public Button? selectButton;
    public Button? watchAdButton;
    public Button? cancelButton;
    public GraphicRaycaster? panelGraphicsRaycaster;
    public BaseRenderBehaviour? selectedElementBehaviour;
    /// <summary>
    /// The state at opening, which a cancel goes back to. It stays the same while the player taps
    /// through themes.
    /// </summary>
    public DynamicRenderObjectState defaultState;
    /// <summary>
    /// The theme on show when the ad was requested, so that the reward unlocks that one. NONE until
    /// an ad is asked for.
    /// </summary>
    public DynamicRenderObjectState adObjectState;
    /// <summary>
    /// When set, this action replaces HideView after a choice, so whoever passes it must also see
    /// to closing the panel, for instance with OnHideViewOnly.
    /// </summary>
    public Action? actionToCallOnSelect;
    public Action? actionToCallOnView;
    /// <summary>
    /// Runs for the first theme tap only, because Call empties the field; to hear of later taps it
    /// has to be set again.
    /// </summary>
    public Action? actionToCallOnAnyThemeSelect;
    public Action? actionToCallOnClose;
    /// <summary>
    /// Kept in step with materialsToChange: entry i there is the material sprite i had before the
    /// glow, and null means it had none.
    /// </summary>
    public List<SpriteRenderer> spriteRenderersToChangeMaterial = new();
    public List<Material?> materialsToChange = new();
    public bool isFirstTimeSelection;
    /// <summary>
    /// Read again at each opening. Without it, or with isMetaThemesWithAd off, no theme counts as
    /// locked.
    /// </summary>
    public AdRemoteConfigData? adConfigData;

    /// <summary>The map's task flow and clip player, handed over by the scene's builder; none outside the map.</summary>
    public TaskManager? taskManager;
    public CustomPlayableDirector? clipDirector;

    /// <summary>
    /// Handed to the ad manager with each request; it passes only while this panel is active on the
    /// map.
    /// </summary>
    private readonly MetaTaskAdShowConditionObject _adCondition = new();

    /// <summary>
    /// Decides who finishes the choice. While true, saving is skipped and a cancel goes to the task
    /// manager; without a director it is false.
    /// </summary>
    private bool IsClipRunning => clipDirector.IsAlive() && clipDirector!.IsRunning;

    /// <summary>Opens on the long-pressed object as a reselection.</summary>
    public override void ShowView()
    {
        var target = MapInputHandler.Instance?.selectedMapRenderObject;
        if (!target.IsAlive() || target!.currentObjectRenderBehaviour == null)
        {
            Log.Warning("RenderElementChangeView: no themed object is selected; the map takes input again");
            MapSceneUIManager.Instance?.OnSetUIInputStateTo(true);
            MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
            return;
        }

        // No select action is set on this path, so a choice closes the panel through HideView. An
        // actionToCallOnView has to be set before opening, as it runs once at the end.
        AddToOpenBaseView();
        isFirstTimeSelection = false;
        MapSceneUIManager.Instance?.panelHomeView?.HideView();
        MapSceneUIManager.Instance?.OnSetUIInputStateTo(true);
        SceneObject.SetActive(true);
        InitView(target);
        CallViewAction();
    }

    /// <summary>Opens on <paramref name="mapRenderObject"/> as a first-time selection; the map's panel input stays as the clip set it.</summary>
    public void ShowView(MapRenderObject mapRenderObject, Action? actionToCallOnSelect)
    {
        AddToOpenBaseView();
        isFirstTimeSelection = true;
        MapSceneUIManager.Instance?.panelHomeView?.HideView();
        SceneObject.SetActive(true);
        this.actionToCallOnSelect = actionToCallOnSelect;
        InitView(mapRenderObject);
        CallViewAction();
    }

    /// <summary>
    /// Gives the map back: home view, map input, then the panel itself. The actions are cleared
    /// last, so one that has not run by then is dropped.
    /// </summary>
    public override void HideView()
    {
        RemoveFromOpenBaseView();
        MapSceneUIManager.Instance?.panelHomeView?.ShowView();
        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
        SceneObject.SetActive(false);
        ResetActionVariables();
    }

    /// <summary>Leaves without giving the map back: the task clip carries on after a first-time selection.</summary>
    public void OnHideViewOnly()
    {
        // The glow is not touched here; OnThemeSelected has already restored the materials before
        // it runs the select action.
        RemoveFromOpenBaseView();
        ResetActionVariables();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Back counts as a cancel and does nothing while the cancel button is missing or not
    /// interactable.
    /// </summary>
    public override void OnBackButtonPressed()
    {
        if (cancelButton != null && cancelButton.Interactable)
        {
            OnCancelButtonPressed();
        }
    }

    public void InitView(MapRenderObject mapRenderObject)
    {
        // The element and the ad config come first, because the state, row and lock lookups below
        // all read them.
        selectedElementBehaviour = mapRenderObject.currentObjectRenderBehaviour;
        defaultState = GetSelectedObjectCurrentDynamicRenderState();
        adObjectState = DynamicRenderObjectState.NONE;
        adConfigData = AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>();

        // With four buttons and two themes the last two stay hidden from here on, and Button()
        // passes over them because it looks only at active ones.
        foreach (var button in renderStyleUIViews)
        {
            button.SetAdImage(false);
            button.SceneObject.SetActive(false);
        }

        // An earlier ad request may have left the watch button disabled: a granted reward hides it
        // without enabling it again.
        SetInteractable(selectButton, true);
        SetInteractable(cancelButton, true);
        SetInteractable(watchAdButton, true);
        var lockedNow = IsAdLocked(Row(defaultState));
        SetWatchAdButton(lockedNow);

        // Left open by the panel's rules; the player should always have a way to keep a theme that is free.
        SetSelectButton(!lockedNow);

        var data = selectedElementBehaviour?.GetDynamicRenderBehaviorData();
        var themes = data?.elementThemes ?? new List<ElementTheme>();
        if (themes.Count > renderStyleUIViews.Count)
        {
            Log.Warning($"RenderElementChangeView: \"{mapRenderObject.mapRenderObjectData.mapRenderObjectID}\" has {themes.Count} themes, the panel {renderStyleUIViews.Count} buttons");
        }

        for (var i = 0; i < themes.Count && i < renderStyleUIViews.Count; i++)
        {
            renderStyleUIViews[i].OnInitView(themes[i]);
        }

        // The lookup goes by each button's theme, so this works only after the loop above has
        // handed the themes out.
        Button(defaultState)?.OnSetSelectedState(true);
        foreach (var button in renderStyleUIViews)
        {
            if (button.SceneObject.ActiveSelf && button.theme != null && Row(button.theme.elementState) is { } row)
            {
                button.SetAdImage(IsAdLocked(row));
            }
        }

        // Loaded after the buttons are set and before the glow, so any sprites this adds under the
        // object get the glow too. Select and cancel both remove the variants that are not in use.
        selectedElementBehaviour?.OnLoadAllDynamicObjectStates();
        ApplyGlow();
        Log.Info($"Theme panel: \"{mapRenderObject.mapRenderObjectData.mapRenderObjectID}\" with {themes.Count} themes ({(isFirstTimeSelection ? "first choice" : "reselection")})");
    }

    public void OnButtonClick_ThemeSelect(int index)
    {
        var rows = selectedElementBehaviour?.GetDynamicRenderBehaviorData()?.elementThemePrefabs;
        if (selectedElementBehaviour == null || rows == null || index < 0 || index >= rows.Count || index >= renderStyleUIViews.Count)
        {
            return;
        }

        // The lock comes from the prefab row and the state from the button's theme, so
        // elementThemes and elementThemePrefabs must be in the same order. Only one of the two
        // action buttons is shown for the result.
        var locked = IsAdLocked(rows[index]);
        SetWatchAdButton(locked);
        SetSelectButton(!locked);
        // The highlighted button is found through the object's current state, so the old one has
        // to be cleared before the change and the new one looked up after it.
        Button(GetSelectedObjectCurrentDynamicRenderState())?.OnSetSelectedState(false);
        var state = renderStyleUIViews[index].theme?.elementState ?? rows[index].objectRenderState;
        selectedElementBehaviour.OnChangeMapRenderElementThemeTo(state);
        Button(GetSelectedObjectCurrentDynamicRenderState())?.OnSetSelectedState(true);
        CallThemeSelectAction();
    }

    public void OnButtonClick_Select()
    {
        // Id and state are read before OnThemeSelected, which may close the panel or run a
        // caller's action that changes the selection.
        var id = ObjectId();
        var state = (int)GetSelectedObjectCurrentDynamicRenderState();
        OnThemeSelected();
        if (isFirstTimeSelection)
        {
            Analytics(t => t.AnalyticsEvent_MetaDecoreSelection(id, state), () => AnalyticsManager.LogMetaDecorSelection(id, state));
        }
        else
        {
            Analytics(t => t.AnalyticsEvent_MetaDecorReSelection(id, state), () => AnalyticsManager.LogMetaDecorReSelection(id, state));
        }
    }

    public void OnButtonClick_WatchAd()
    {
        var id = ObjectId();
        var state = (int)GetSelectedObjectCurrentDynamicRenderState();
        // Copied for the ad's callback, which can arrive after the panel has been opened again in
        // the other mode.
        var firstTime = isFirstTimeSelection;
        if (firstTime)
        {
            Analytics(t => t.AnalyticsEvent_MetaDecoreSelectionWithAd(id, state), () => AnalyticsManager.LogAdMetaTaskClicked(id, state));
        }
        else
        {
            Analytics(t => t.AnalyticsEvent_MetaDecoreReSelectionWithAd(id, state), () => AnalyticsManager.LogAdMetaTaskReselectionClicked(id, state));
        }

        adObjectState = GetSelectedObjectCurrentDynamicRenderState();
        // Blocks a second request while one is pending. Both failure callbacks enable the button
        // again; a reward hides it instead.
        SetInteractable(watchAdButton, false);
        AdManager.ShowRewardedAd(() => OnAdRewarded(id, state, firstTime), _adCondition, OnAdNotShowed, OnAdNotShowed);
    }

    public void OnButtonClick_Close() => OnCancelButtonPressed();

    public void OnCancelButtonPressed()
    {
        SpawnRaruPlayable.CurrentRaru()?.OnResumeRaru();
        if (selectedElementBehaviour.IsAlive())
        {
            // The old state has to be back before the others are destroyed, since the cleanup
            // spares only the current one.
            selectedElementBehaviour!.OnChangeMapRenderElementThemeTo(defaultState);
            selectedElementBehaviour.OnDestroyAllOtherDynamicObjectStates();
        }

        if (IsClipRunning)
        {
            // The clip waits on this panel: the whole task falls back instead.
            taskManager?.OnTaskAbort();
        }
        else
        {
            // Only a cancel outside a clip runs the close action; after an abort HideView discards
            // it unused.
            CallCloseAction();
        }

        // Sprites of the variants destroyed above are skipped by the alive check, so the order
        // does no harm.
        RestoreMaterials();
        HideView();
    }

    public void CallViewAction() => Call(ref actionToCallOnView);

    public void CallThemeSelectAction() => Call(ref actionToCallOnAnyThemeSelect);

    public void CallCloseAction() => Call(ref actionToCallOnClose);

    public void ResetActionVariables()
    {
        actionToCallOnSelect = null;
        actionToCallOnView = null;
        actionToCallOnAnyThemeSelect = null;
        actionToCallOnClose = null;
    }

    public MapRenderObject? GetSelectedMapRenderObject() => selectedElementBehaviour?.GetMapRenderObject();

    public DynamicRenderObjectState GetSelectedObjectCurrentDynamicRenderState() =>
        selectedElementBehaviour?.GetCurrentDynamicRenderObjectState() ?? DynamicRenderObjectState.NONE;

    public void SetWatchAdButton(bool state) => SetShown(watchAdButton, state);

    public void SetSelectButton(bool state) => SetShown(selectButton, state);

    public void OnAnimationPlay()
    {
    }

    public void OnStopAnimation()
    {
    }

    /// <summary>Whether the row needs a watched ad before it can be kept on this object.</summary>
    public bool IsAdLocked(ElementThemePrefab? row) =>
        row is { isThemePaid: true, themeunlockType: ThemeUnlockType.AD } && adConfigData is { isMetaThemesWithAd: true }
        && Record()?.IsAdWatchedState(row.objectRenderState) != true;

    private void OnThemeSelected()
    {
        // What the object shows now is what is kept; there is no separate stored choice to apply.
        selectedElementBehaviour?.OnDestroyAllOtherDynamicObjectStates();
        RestoreMaterials();
        if (!IsClipRunning)
        {
            DataManager.SavePlayerData();
        }

        var onSelect = actionToCallOnSelect;
        if (onSelect != null)
        {
            // Cleared before the call, so an action that leads back here does not run twice.
            actionToCallOnSelect = null;
            onSelect();
        }
        else
        {
            HideView();
        }
    }

    private void OnAdRewarded(string id, int state, bool firstTime)
    {
        // State and record are taken before OnThemeSelected, whose action may move the panel on to
        // another object.
        var unlocked = adObjectState;
        var record = Record();
        OnThemeSelected();
        // Adds the state only once, and nothing when there is no record or no ad was asked for.
        if (record != null && unlocked != DynamicRenderObjectState.NONE && !record.IsAdWatchedState(unlocked))
        {
            record.watchedAdStates.Add(unlocked);
        }

        SetWatchAdButton(false);
        SetSelectButton(true);
        Button(unlocked)?.SetAdImage(false);
        // OnThemeSelected has already saved, but before the unlock was recorded, so a second save
        // is needed to keep it.
        if (!IsClipRunning)
        {
            DataManager.SavePlayerData();
        }

        if (firstTime)
        {
            Analytics(t => t.AnalyticsEvent_MetaDecoreSelectionWithAdTaskReceived(id, state), () => AnalyticsManager.LogAdMetaTaskReceived(id, state));
        }
        else
        {
            Analytics(t => t.AnalyticsEvent_MetaDecoreReSelectionWithAdTaskReceived(id, state), () => AnalyticsManager.LogAdMetaTaskReselectionRecevied(id, state));
        }

        AnalyticsManager.Log_RewardedAdShow(RewardedAdShowType);
    }

    private void OnAdNotShowed() => SetInteractable(watchAdButton, true);

    /// <summary>
    /// The info held by the behaviour wins; otherwise the map area is searched by object id. When
    /// neither has one, IsAdLocked treats an ad theme as not yet watched.
    /// </summary>
    private MetaObjectThemeInfo? Record()
    {
        if (selectedElementBehaviour is DynamicRenderBehaviour { info: { } info })
        {
            return info;
        }

        var target = GetSelectedMapRenderObject();
        return target?.GetIsomatricMapArea()?.GetMetaObjectThemeInfoOf(target.mapRenderObjectData.mapRenderObjectID);
    }

    private ElementThemePrefab? Row(DynamicRenderObjectState state) => selectedElementBehaviour?.GetDynamicRenderBehaviorData()?.GetRow(state);

    private RenderStyleUIView? Button(DynamicRenderObjectState state) =>
        renderStyleUIViews.Find(b => b.SceneObject.ActiveSelf && b.theme != null && b.theme.elementState == state);

    private string ObjectId() => GetSelectedMapRenderObject()?.mapRenderObjectData.mapRenderObjectID ?? string.Empty;

    private void ApplyGlow()
    {
        // Puts back any earlier glow and empties both lists, so a second opening starts with
        // matching pairs.
        RestoreMaterials();
        var glow = MapSceneManager.Instance?.mapSceneData.spriteGlowMat;
        if (glow == null || !selectedElementBehaviour.IsAlive())
        {
            return;
        }

        // Inactive children are included, so variants not on show glow as soon as the player
        // switches to them. Sprites with a special material keep it.
        foreach (var sprite in selectedElementBehaviour!.SceneObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            // A sprite with no material of its own draws with the default one.
            if (sprite.SharedMaterial == null || sprite.SharedMaterial.Name == DefaultMaterialName)
            {
                spriteRenderersToChangeMaterial.Add(sprite);
                // The old material must be stored before the next line overwrites it.
                materialsToChange.Add(sprite.SharedMaterial);
                sprite.SharedMaterial = glow;
            }
        }
    }

    private void RestoreMaterials()
    {
        for (var i = 0; i < spriteRenderersToChangeMaterial.Count; i++)
        {
            if (spriteRenderersToChangeMaterial[i].IsAlive())
            {
                spriteRenderersToChangeMaterial[i].SharedMaterial = materialsToChange[i];
            }
        }

        // Empty lists make a repeated call harmless, so each way out can restore without asking
        // whether it was done before.
        spriteRenderersToChangeMaterial.Clear();
        materialsToChange.Clear();
    }

    /// <summary>
    /// Exactly one of the two runs, so an event is not logged twice: through the task flow on the
    /// map, directly where there is none.
    /// </summary>
    private void Analytics(Action<TaskManager> throughTasks, Action direct)
    {
        if (taskManager.IsAlive())
        {
            throughTasks(taskManager!);
        }
        else
        {
            direct();
        }
    }

    /// <summary>
    /// The field is emptied before the call, so each action runs once, and an action that sets the
    /// same field again keeps its new value.
    /// </summary>
    private static void Call(ref Action? action)
    {
        var call = action;
        action = null;
        call?.Invoke();
    }

    private static void SetInteractable(Button? button, bool state)
    {
        if (button != null)
        {
            button.Interactable = state;
        }
    }

    private static void SetShown(Button? button, bool state)
    {
        if (button.IsAlive())
        {
            button!.SceneObject.SetActive(state);
        }
    }
}
