using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One token kind in a result view: its picture and how many of it the level collected.</summary>
public sealed class TokenItemView : Behaviour
{
    public Text? progressText;
    public Image? tokenImage;
    public TokenType tokenType;

    private static TokenEventManager? Event => TokenEventManager.Instance;

    public void SetView()
    {
        SceneObject.SetActive(true);
        if (tokenImage != null && Event?.tokenEventSpriteData.GetTokenSprite(tokenType) is { } sprite)
        {
            tokenImage.Sprite = sprite;
        }

        UpdateProgressText();
    }

    public void UpdateProgressText() =>
        UiLabel.Set(progressText, (Event?.tokenHandler.GetTokenByType(tokenType) ?? 0).ToString(CultureInfo.InvariantCulture));
}
