using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A login-flow popup: its texts name the platform being signed in to and its picture shows that platform's sign.</summary>
public abstract class SocialPopupView : PopUpView
{
    public Image? loginSprite;

    public static LoginPlatformData? Platform
    {
        get
        {
            var login = GameLoginManager.Instance;
            return login?.GetLoginPlatformData(login.TryLoginType);
        }
    }

    public static string PlatformName => Platform?.loginPlatformName ?? string.Empty;

    /// <summary>A translated format filled with the platform's name.</summary>
    public static string Format(string format) => string.Format(GameLocalizationManager.GetTranslation(format), PlatformName);

    protected void SetPlatformPicture()
    {
        if (loginSprite != null && Platform?.loginPlatformSprite is { } sprite)
        {
            loginSprite.Sprite = sprite;
        }
    }
}
