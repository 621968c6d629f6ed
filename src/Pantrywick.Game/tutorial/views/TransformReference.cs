namespace QuarnProj;

/// <summary>An overlay target named by place and id, resolved through that place's <see cref="TutorialReferences"/>.</summary>
public class TransformReference
{
    public TutorialReferencePlace tutorialReferencePlace;
    public string referenceId = string.Empty;

    public TransformReference()
    {
    }

    public TransformReference(TutorialReferencePlace place, string id)
    {
        tutorialReferencePlace = place;
        referenceId = id;
    }
}
