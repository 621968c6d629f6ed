namespace QuarnProj;

/// <summary>Signatures of <see cref="inputSignatureForUnlockLevel"/> take the unlock level of <see cref="targetSignatureToLook"/>.</summary>
public sealed class UnlockSignatureMapper
{
    public Signature targetSignatureToLook = new();
    public List<Signature> inputSignatureForUnlockLevel = new();
}
