using Pantrywick.Engine.Core;
using Pantrywick.Engine.Localization;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Shows the translation of <see cref="key"/> on the label beside it, again whenever the language changes.</summary>
public sealed class LocalizedLabel : Behaviour
{
    public string key = string.Empty;

    private LocalizationTable? _table;

    /// <summary>Puts a translated key on <paramref name="label"/> and keeps it translated.</summary>
    public static LocalizedLabel Localized(Text label, string key)
    {
        var localized = label.SceneObject.GetComponent<LocalizedLabel>() ?? label.SceneObject.AddComponent<LocalizedLabel>();
        localized.key = key;
        localized.Refresh();
        return localized;
    }

    public void Refresh()
    {
        var label = GetComponent<Text>();
        if (label != null)
        {
            label.Value = GameLocalizationManager.GetTranslation(key);
        }
    }

    protected override void OnEnable()
    {
        _table = Translations.Table;
        _table.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_table != null)
        {
            _table.LanguageChanged -= Refresh;
        }
    }
}
