namespace QuarnProj;

/// <summary>Whether a line shows a picture beside its text.</summary>
public enum DialogueReferenceType
{
    NONE = 0,
    REFERENCING = 1,
}
