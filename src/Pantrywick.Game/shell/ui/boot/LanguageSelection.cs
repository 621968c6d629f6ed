using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Localization;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One entry of the language list: the language's own name, a button that picks it and the mark of the current one.</summary>
public sealed class LanguageSelection : Behaviour
{
    public delegate void OnLanguageChange();

    public Text? languageText;
    public Button? setLanguageButton;
    public Image? tickMarkImage;

    /// <summary>The language this entry selects.</summary>
    public string language = string.Empty;

    static LanguageSelection()
    {
        Runtime.RegisterResetHook(() => onLanguageChange = null);
    }

    /// <summary>Raised after the player switched language.</summary>
    public static event OnLanguageChange? onLanguageChange;

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        public static readonly EventSource<OnLanguageChange> onLanguageChange =
            new(h => LanguageSelection.onLanguageChange += h, h => LanguageSelection.onLanguageChange -= h);
    }

    public void Init(string languageToSelect)
    {
        setLanguageButton?.OnClick.AddListener(OnButtonClick_SetLanguage);
        language = languageToSelect;

        // Each language shows its own name, whatever language the game is in.
        var ownName = Translations.Table.GetTranslation(languageToSelect, languageToSelect);
        UiLabel.Set(languageText, ownName.Length > 0 ? ownName : languageToSelect);
        Refresh();
    }

    public void Refresh()
    {
        var isCurrent = Translations.Table.CurrentLanguage == language;
        setLanguageButton?.SceneObject.SetActive(!isCurrent);
        tickMarkImage?.SceneObject.SetActive(isCurrent);
    }

    public void OnButtonClick_SetLanguage()
    {
        Log.Info("Language changed to -" + language);
        Translations.Table.SetCurrentLanguage(language);
        onLanguageChange?.Invoke();
    }
}
