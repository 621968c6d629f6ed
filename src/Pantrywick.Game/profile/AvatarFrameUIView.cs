using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The display of one frame, made from its template; the picture is part of the template.</summary>
public class AvatarFrameUIView : Behaviour
{
    public Image? avatarFrameImage;
    public AvatarFrameInfo? avatarFrameInfo;

    public virtual void OnInitializeAvatarFrame()
    {
    }

    public virtual void OnRefreshView()
    {
    }

    public void InitAvatarFrameInfo(AvatarFrameInfo info) => avatarFrameInfo = info;

    public AvatarFrameInfo? GetAvatarFrameInfo() => avatarFrameInfo;

    /// <summary>The plain template: the frame's picture filling its parent.</summary>
    public static Template CreateTemplate(AvatarFrameInfo info) => new("Frame_" + info.uniqueAvatarFrameID, () =>
    {
        var rect = RectTransform.Create("Frame_" + info.uniqueAvatarFrameID, null);
        rect.Stretch();
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = info.avatarFrameSprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var view = rect.SceneObject.AddComponent<AvatarFrameUIView>();
        view.avatarFrameImage = image;
        return rect.SceneObject;
    });
}
