using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The name and picture the login popups show for one login platform.</summary>
public sealed class LoginPlatformData
{
    public GameLoginType gameLoginType;
    public Sprite? loginPlatformSprite;
    public string loginPlatformName = string.Empty;
}
