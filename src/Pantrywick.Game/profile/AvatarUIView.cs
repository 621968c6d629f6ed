using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The display of one avatar, made from its template wherever the avatar is shown. The picture is part of the
/// template, so the base refreshes nothing; the social avatar's view overrides both operations.
/// </summary>
public class AvatarUIView : Behaviour
{
    public Image? avatarImage;
    public AvatarInfo? avatarInfo;

    /// <summary>Called once after the template is instantiated.</summary>
    public virtual void OnInitializeAvatar()
    {
    }

    /// <summary>Called when the same avatar is shown again.</summary>
    public virtual void OnRefreshView()
    {
    }

    public void InitAvatarInfo(AvatarInfo info) => avatarInfo = info;

    public AvatarInfo? GetAvatarInfo() => avatarInfo;

    /// <summary>The plain template: the avatar's picture filling its parent.</summary>
    public static Template CreateTemplate(AvatarInfo info) => new("Avatar_" + info.uniqueAvatarID, () =>
    {
        var rect = RectTransform.Create("Avatar_" + info.uniqueAvatarID, null);
        rect.Stretch();
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = info.avatarSprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var view = rect.SceneObject.AddComponent<AvatarUIView>();
        view.avatarImage = image;
        return rect.SceneObject;
    });
}
