namespace QuarnProj;

/// <summary>The remote consent switch: on the first launch the consent popup opens and start-up waits while it is open.</summary>
public sealed class TermsAndConditionData
{
    public bool isActive;
}
