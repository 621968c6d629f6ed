using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The named overlay targets one canvas offers; the first entry with an id (exact, case-sensitive) wins.</summary>
public class TutorialReferences : Behaviour
{
    public TutorialReferencePlace referencePlace;
    public List<TransformTutorialRef> rectTransformTutorialRefs = new();

    public TransformTutorialRef? Find(string id) => rectTransformTutorialRefs.Find(r => r.id == id);

    /// <summary>Adds or replaces the entry of <paramref name="id"/>.</summary>
    public TransformTutorialRef Add(string id, Transform? target, Pantrywick.Engine.UI.UiEvent? quarnEventToCall = null)
    {
        rectTransformTutorialRefs.RemoveAll(r => r.id == id);
        var entry = new TransformTutorialRef(id, target, quarnEventToCall);
        rectTransformTutorialRefs.Add(entry);
        return entry;
    }
}
