using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools.Debug;

/// <summary>A launch of the whole game under a chosen profile type, as the host's --profile gives it.</summary>
internal static class DevProfileRun
{
    public static void Launch(SaveTestScope scope, DevelopmentProfileType type, Func<bool>? until = null, DateTimeOffset? now = null)
    {
        Runtime.Reset();
        scope.ReopenPrefs();
        if (now != null)
        {
            scope.Game.Clock.SetUtcNow(now.Value);
        }

        RunProfile.Type = type;
        GameScenes.RegisterAll();
        Pantrywick.Engine.Scenes.SceneManager.LoadScene(GameScenes.HomeUi);
        scope.Game.RunUntilAnsweringFirstLaunch(until ?? StartedGame.PlayShown, 400);
    }
}
