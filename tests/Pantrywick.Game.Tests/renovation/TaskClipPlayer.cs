using QuarnProj;

namespace Pantrywick.Game.Tests.Renovation;

/// <summary>Plays a bought task's clip through as a player would who keeps the theme the panel offers first.</summary>
public static class TaskClipPlayer
{
    /// <summary>Runs frames until no clip plays, selecting whenever a clip's theme panel asks.</summary>
    public static void PlayThrough(StartedGame game, int maxFrames = 1200) =>
        game.Run(() => SelectIfAsked() && CustomPlayableDirector.Instance?.IsRunning != true, maxFrames);

    /// <summary>Presses Select on a theme panel a clip waits on; always true, to sit inside a frame condition.</summary>
    public static bool SelectIfAsked()
    {
        var panel = MapSceneUIManager.Instance?.panelRenderElementChangeView;
        if (panel != null && panel.SceneObject.ActiveSelf && CustomPlayableDirector.Instance?.IsRunning == true && panel.selectButton!.SceneObject.ActiveSelf)
        {
            panel.OnButtonClick_Select();
        }

        return true;
    }
}
