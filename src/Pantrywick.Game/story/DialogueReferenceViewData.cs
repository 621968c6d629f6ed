using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A picture frame shown beside a referencing line.</summary>
public class DialogueReferenceViewData
{
    public DialogueReferenceType dialogueReferenceType;
    public SceneObject? frame;
    public Image? viewImage;
}
