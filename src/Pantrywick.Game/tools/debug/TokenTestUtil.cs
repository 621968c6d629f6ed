using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The token event's developer popup: adds the typed number of tokens to the player's balance. Its list of token
/// kinds is rebuilt on every opening and emptied on every closing; the balance takes tokens of any kind.
/// </summary>
public sealed class TokenTestUtil : PopUpView
{
    public const string AddedLogLine = "Token test: tokens added";

    /// <summary>The kind the list starts on, whatever kinds it then holds.</summary>
    public const int StartIndex = 5;

    public InputField? amountText;
    public Dropdown? dropdown;
    public List<string> tokenTypesString = new();
    public List<TokenType> tokenTypes = new();

    public void TokenTestButtonClick() => ShowView();

    public void OnCloseClick() => HideView();

    public override void ShowView()
    {
        // A second press while it is up would list every kind twice.
        if (SceneObject.ActiveSelf)
        {
            return;
        }

        foreach (var type in tokenTypes)
        {
            tokenTypesString.Add(type.ToString());
        }

        if (dropdown != null)
        {
            dropdown.SetValueWithoutNotify(StartIndex);
            dropdown.AddOptions(tokenTypesString);
        }

        base.ShowView();
    }

    public override void HideView()
    {
        HideFx(() =>
        {
            dropdown?.ClearOptions();
            tokenTypesString.Clear();
            SceneObject.SetActive(false);
        });
    }

    public void OnSetButtonClick()
    {
        var typed = amountText?.Text.Trim() ?? string.Empty;
        if (!int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
        {
            Log.Warning($"Token test: \"{typed}\" is not a number of tokens; none are added");
            return;
        }

        var tokens = TokenEventManager.Instance;
        if (tokens != null && (long)tokens.TokenCount + amount < 0)
        {
            Log.Warning($"Token test: taking {-amount} tokens would leave the balance of {tokens.TokenCount} below 0; nothing is changed");
            return;
        }

        if (tokens?.AddToken(amount, TokenType.Shell) == true)
        {
            Log.Info($"{AddedLogLine}: {amount}");
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (GameProfile.Current?.canShowTokenEventTestPanel != true)
        {
            SceneObject.SetActive(false);
        }
    }
}
