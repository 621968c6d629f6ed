using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The profile page's outfit preview: the worn outfit and a browser of the owned ones. The closet builds its
/// content; until then no page holds one.
/// </summary>
public class PlayerClosetPreviewView : Behaviour
{
    public PlayerProfileInformation? playerProfileInformation;

    public virtual void OnInitPlayerClosetPreviewView(PlayerProfileInformation playerProfileInformation) =>
        this.playerProfileInformation = playerProfileInformation;
}
