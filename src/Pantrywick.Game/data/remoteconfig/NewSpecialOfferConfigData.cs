namespace QuarnProj;

/// <summary>
/// The remote special-offer record: the switch, the level beyond which offers show, and the offers in the
/// order they are loaded and listed. Absent fields keep these defaults, so a missing record is "off".
/// </summary>
public sealed class NewSpecialOfferConfigData
{
    public bool isActive;
    public Level unlockLevel = new(0, 0, 0);
    public List<DynamicOfferData> offerData = new();
}
