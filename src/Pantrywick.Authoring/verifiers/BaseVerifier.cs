using Pantrywick.Engine.Core;

namespace QuarnProj.LevelEditor;

/// <summary>A check of the level data that reports through the log and changes nothing.</summary>
public class BaseVerifier : Behaviour
{
    public virtual void OnVerify()
    {
    }

    /// <summary>The editor's references; the checks read nothing else.</summary>
    protected static AllEditorReferences References =>
        LevelEditorManager.Instance?.editorReferences ?? new AllEditorReferences();
}
