using Pantrywick.Engine.Core;
using Pantrywick.Engine.Localization;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Shows the translation of <see cref="key"/> on the label beside it, again whenever the language changes.</summary>
public sealed class LocalizedLabel : Behaviour
{
    public string key = string.Empty;

    /// <summary>Values for the translation's placeholders, put in after each lookup so the key stays the term.</summary>
    public object[] args = Array.Empty<object>();

    private LocalizationTable? _table;

    /// <summary>Puts a translated key on <paramref name="label"/> and keeps it translated.</summary>
    public static LocalizedLabel Localized(Text label, string key, params object[] args)
    {
        var localized = label.SceneObject.GetComponent<LocalizedLabel>() ?? label.SceneObject.AddComponent<LocalizedLabel>();
        localized.key = key;
        localized.args = args;
        localized.Refresh();
        return localized;
    }

    /// <summary>Keeps a kit button's label translated, its key being the text the button was built with.</summary>
    public static void LocalizeButton(Button button)
    {
        if (button.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } label)
        {
            Localized(label, label.Value);
        }
    }

    public void Refresh()
    {
        var label = GetComponent<Text>();
        if (label != null)
        {
            label.Value = Format(GameLocalizationManager.GetTranslation(key), args);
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

    /// <summary>A translation that is not a valid format keeps its text rather than failing the view.</summary>
    public static string Format(string text, object[]? args)
    {
        if (args is not { Length: > 0 })
        {
            return text;
        }

        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
