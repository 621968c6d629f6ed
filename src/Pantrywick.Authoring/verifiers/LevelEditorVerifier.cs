using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj.LevelEditor;

/// <summary>Runs every level data check, in list order.</summary>
public sealed class LevelEditorVerifier : Behaviour
{
    public List<BaseVerifier> verifiers = new();

    public void OnVerifyAllLevels()
    {
        foreach (var verifier in verifiers)
        {
            verifier.OnVerify();
        }
    }

    /// <summary>Runs every check and returns the faults they reported (each is also in the log).</summary>
    public List<string> VerifyAndCollectFaults()
    {
        var faults = new List<string>();
        void Collect(string message) => faults.Add(message);
        Log.ErrorLogged += Collect;
        try
        {
            OnVerifyAllLevels();
        }
        finally
        {
            Log.ErrorLogged -= Collect;
        }

        return faults;
    }
}
