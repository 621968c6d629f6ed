using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One named target: its transform and, optionally, what pressing it does.</summary>
public class TransformTutorialRef
{
    public string id = string.Empty;
    public Transform? refTransform;
    public UiEvent? quarnEventToCall;

    public TransformTutorialRef()
    {
    }

    public TransformTutorialRef(string id, Transform? refTransform, UiEvent? quarnEventToCall = null)
    {
        this.id = id;
        this.refTransform = refTransform;
        this.quarnEventToCall = quarnEventToCall;
    }
}
