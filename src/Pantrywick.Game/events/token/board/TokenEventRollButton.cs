using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The Roll button: tokens held over the roll cost, "Roll", or "Find" with too few tokens (which leads back to the map).</summary>
public class TokenEventRollButton : Behaviour
{
    public const string RollText = "Roll";
    public const string FindText = "Find";

    public Button? btn;
    public Text? statText;
    public Text? rollText;

    private Routine? _counter;

    // While tokens already granted are still on their way, the count shows this instead of the balance.
    private int? _shown;

    private static TokenEventManager? Event => TokenEventManager.Instance;

    public void UpdateStatText()
    {
        if (Event is { } manager)
        {
            UiLabel.Set(statText, Stat(_shown ?? manager.TokenCount, manager.TokensPerRoll));
        }
    }

    /// <summary>Shows <paramref name="tokens"/> until the tokens granted beyond it have landed (<see cref="ReleaseTokens"/> or the counter).</summary>
    public void HoldTokens(int tokens)
    {
        _shown = tokens;
        UpdateStatText();
    }

    public void ReleaseTokens()
    {
        _shown = null;
        SetView();
    }

    public void SetButtonText()
    {
        if (Event is { } manager)
        {
            UiLabel.Set(rollText, GameLocalizationManager.GetTranslation(manager.TokenCount < manager.TokensPerRoll ? FindText : RollText));
        }
    }

    public void OnRollButton()
    {
        TokenEventGameplayManager.Instance?.TryRoll();
        SetView();
    }

    public void SetInteractable(bool on)
    {
        if (btn != null)
        {
            btn.Interactable = on;
        }
    }

    /// <summary>The count runs from <paramref name="current"/> to <paramref name="target"/> over half a second.</summary>
    public void StartTokenCounter(int current, int target)
    {
        if (_counter is { IsRunning: true })
        {
            StopRoutine(_counter);
        }

        _shown = null;
        _counter = StartRoutine(TokenChangeCO(0.5f, current, target));
    }

    public void SetView()
    {
        if (_counter is not { IsRunning: true })
        {
            UpdateStatText();
        }

        SetButtonText();
    }

    protected override void OnEnable() => Own(TokenShopManager.Sources.OnTokenBalanceChanged.Subscribe(SetView));

    protected override void Start() => SetView();

    private static string Stat(int tokens, int cost) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", tokens, cost);

    private IEnumerator TokenChangeCO(float time, int current, int target)
    {
        var cost = Event?.TokensPerRoll ?? 0;
        var start = Math.Max(0, current);
        yield return Wait.Seconds(0.3f);
        var t = 0f;
        while (t < 1f)
        {
            UiLabel.Set(statText, Stat((int)MathF.Round(start + ((target - start) * t)), cost));
            yield return null;
            t += time > 0f ? GameTime.DeltaTime / time : 1f;
        }

        UiLabel.Set(statText, Stat(target, cost));
        _counter = null;
    }
}
