using Pantrywick.Engine.Core;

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
}
