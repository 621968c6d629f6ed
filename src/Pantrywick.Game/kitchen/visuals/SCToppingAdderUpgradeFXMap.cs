namespace QuarnProj;

/// <summary>One upgrade state's effects of a sous-chef station.</summary>
public sealed class SCToppingAdderUpgradeFXMap
{
    public List<SoueChefToppingAdderFX> soueChefToppingAdderFXes = new();
}
