using Pantrywick.Engine.Core;
using Pantrywick.Engine.Localization;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The boot view of the start screen: the progress bar that start-up fills from 0 to 1, a random tip (a new
/// one in the new language when the player switches) and the animated "Loading" text.
/// </summary>
public sealed class InitView : BaseView
{
    public Text? loadingText;
    public Text? loadingTipText;
    public UIPerfectFill? uiPerfectFill;
    public LoadingViewTips loadingViewTipsData = new();

    private Routine? _loadingText;
    private LocalizationTable? _table;

    /// <summary>The bar's fill fraction, 0 to 1.</summary>
    public float BarFill { get; private set; }

    /// <summary>Sets the bar's fill at once.</summary>
    public void SetBar(float fill)
    {
        BarFill = Math.Clamp(fill, 0f, 1f);
        uiPerfectFill?.Fill(BarFill);
    }

    public void SetLoadingText(string text) => UiLabel.Set(loadingText, text);

    public void SetRandomTip() => UiLabel.Set(loadingTipText, GameLocalizationManager.GetTranslation(loadingViewTipsData.GetRandomTipKey()));

    protected override void OnEnable()
    {
        base.OnEnable();
        SetRandomTip();
        _loadingText = StartRoutine(LoadingView.LoadingTextRoutine(SetLoadingText));
        SetBar(0f);
        Own(LanguageSelection.Sources.onLanguageChange.Subscribe(SetRandomTip));

        // The first launch also switches to the system's language before the player has chosen.
        _table = Translations.Table;
        _table.LanguageChanged += OnTableLanguageChanged;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        if (_table != null)
        {
            _table.LanguageChanged -= OnTableLanguageChanged;
        }
    }

    private void OnTableLanguageChanged()
    {
        SetRandomTip();
        StopRoutine(_loadingText);
        _loadingText = StartRoutine(LoadingView.LoadingTextRoutine(SetLoadingText));
    }
}
