using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>After the start screen: tells the player of a save problem that appears during play (a write that starts failing).</summary>
public sealed class SaveProblemWatch : IFrameSystem
{
    public void RunFrame()
    {
        if (Prefs.IsInitialized && Prefs.Store.HasUntoldProblems)
        {
            SaveProblemNotice.ShowPending();
        }
    }
}
