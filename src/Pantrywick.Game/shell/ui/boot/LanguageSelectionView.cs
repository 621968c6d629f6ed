/*
 * Fills a popup with one button entry per enabled language and keeps their marks in step with the
 * current language. The first ShowView creates the entries through Init; later openings reuse
 * them. Picking an entry raises a static event, which the view listens to from OnEnable and
 * answers by refreshing its entries.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Localization;

namespace QuarnProj;

/// <summary>The language list: one entry per enabled language of the table, made at the first opening and kept.</summary>
public sealed class LanguageSelectionView : PopUpView
{
    public Template? languageSelectionPrefab;
    public Transform? spawnTransform;
    public List<LanguageSelection> languageSelectionList = new();

    public override void ShowView()
    {
        // If Init could not add an entry, the list is still empty and the next opening tries
        // again.
        if (languageSelectionList.Count == 0)
        {
            Init();
        }

        base.ShowView();
    }

    public void Init()
    {
        languageSelectionList.Clear();
        if (languageSelectionPrefab == null || spawnTransform == null)
        {
            return;
        }

        foreach (var language in Translations.Table.Languages)
        {
            if (!language.Enabled)
            {
                continue;
            }

            var entryObject = SceneObject.Instantiate(languageSelectionPrefab, spawnTransform);
            var entry = entryObject.GetComponent<LanguageSelection>();
            if (entry == null)
            {
                continue;
            }

            entry.Init(language.Name);
            languageSelectionList.Add(entry);
        }
    }

    public void AnalyticsEvent_OnOKButton()
    {
        AnalyticsManager.LogLanguageSelected(Translations.Table.CurrentLanguage);
    }

    /// <summary>The list is answered with its OK button only.</summary>
    public override void OnBackButtonPressed()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The event is static and outlives this view, so the subscription is handed to Own to be
        // ended with its owner.
        Own(LanguageSelection.Sources.onLanguageChange.Subscribe(RefreshEntries));
    }

    private void RefreshEntries()
    {
        foreach (var entry in languageSelectionList)
        {
            // The list may still hold entries that have since been destroyed; those are skipped.
            if (entry.IsAlive())
            {
                entry.Refresh();
            }
        }
    }
}
