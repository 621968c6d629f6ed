using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// One avatar inside one frame, made from the items' display templates. A display is kept while it shows the
/// same item (the avatar's is refreshed) and replaced when the item changes.
/// </summary>
public class PlayerProfileAvatarAndFrameView : Behaviour
{
    public Transform? avatarImageParent;
    public Transform? avatarFrameImageParent;
    public AvatarUIView? currentAvatarUIView;
    public AvatarFrameUIView? currentAvatarFrameUIView;
    public AvatarInfo? equippedAvatar;
    public AvatarFrameInfo? equippedFrame;

    public void InitView(AvatarInfo? equippedAvatar, AvatarFrameInfo? equippedFrame)
    {
        this.equippedAvatar = equippedAvatar;
        this.equippedFrame = equippedFrame;
        SetAvatar();
        SetFrame();
    }

    /// <summary>The avatar step: the shown display follows <see cref="equippedAvatar"/>.</summary>
    public void SetAvatar()
    {
        if (currentAvatarUIView.IsAlive() && currentAvatarUIView!.GetAvatarInfo() != equippedAvatar)
        {
            SceneObject.Destroy(currentAvatarUIView.SceneObject);
            currentAvatarUIView = null;
        }

        if (!currentAvatarUIView.IsAlive())
        {
            currentAvatarUIView = ProfileDisplays.MakeAvatar(equippedAvatar, avatarImageParent);
            return;
        }

        currentAvatarUIView!.OnRefreshView();
    }

    /// <summary>The frame step: as for the avatar; an existing display of the same frame is left as it is.</summary>
    public void SetFrame()
    {
        if (currentAvatarFrameUIView.IsAlive() && currentAvatarFrameUIView!.GetAvatarFrameInfo() != equippedFrame)
        {
            SceneObject.Destroy(currentAvatarFrameUIView.SceneObject);
            currentAvatarFrameUIView = null;
        }

        if (!currentAvatarFrameUIView.IsAlive())
        {
            currentAvatarFrameUIView = ProfileDisplays.MakeFrame(equippedFrame, avatarFrameImageParent);
        }
    }
}
