namespace QuarnProj;

/// <summary>The restaurant-local level numbers (from 1) from which elements, devices and servables are available.</summary>
public sealed class UnlockInfo
{
    public List<UnlockServableInfo> unlockServablesInfos = new();
    public List<UnlockElementInfo> unlockElementInfos = new();
    public List<UnlockEquipmentInfo> unlockEquipmentInfos = new();
    public List<UnlockSignatureMapper> unlockSignatureMappers = new();

    public UnlockElementInfo? GetUnlockElementInfoOf(CookingElement cookingElement) =>
        unlockElementInfos.Find(i => ReferenceEquals(i.cookingElement, cookingElement));

    public UnlockEquipmentInfo? GetUnlockEquipmentInfoOf(Signature signature) =>
        unlockEquipmentInfos.Find(i => ReferenceEquals(i.cookingEquipment, signature));

    public UnlockServableInfo? GetUnlockServableInfoOf(SingleServable servable) =>
        unlockServablesInfos.Find(i => ReferenceEquals(i.servable, servable));

    /// <summary>The target of the first mapper listing the signature's id; otherwise the signature itself.</summary>
    public Signature GetMappedSignatureForUnlockInfo(Signature signature) =>
        unlockSignatureMappers.Find(m => m.inputSignatureForUnlockLevel.Exists(s => s.Id == signature.Id))?.targetSignatureToLook ?? signature;

    /// <summary>The unlock level of the mapped signature: as an element, else a device, else a servable; -1 when none.</summary>
    public int GetUnlockLevelOf(Signature signature)
    {
        var mapped = GetMappedSignatureForUnlockInfo(signature);
        return unlockElementInfos.Find(i => ReferenceEquals(i.cookingElement.signature, mapped))?.unlockLevel
               ?? unlockEquipmentInfos.Find(i => ReferenceEquals(i.cookingEquipment, mapped))?.unlockLevel
               ?? unlockServablesInfos.Find(i => ReferenceEquals(i.servable.signature, mapped))?.unlockLevel
               ?? -1;
    }

    /// <summary>Authoring: writes the level into the first matching record of each of the three lists.</summary>
    public void SetUnlockLevelOf(Signature signature, int level)
    {
        var mapped = GetMappedSignatureForUnlockInfo(signature);
        var element = unlockElementInfos.Find(i => ReferenceEquals(i.cookingElement.signature, mapped));
        if (element != null)
        {
            element.unlockLevel = level;
        }

        var equipment = unlockEquipmentInfos.Find(i => ReferenceEquals(i.cookingEquipment, mapped));
        if (equipment != null)
        {
            equipment.unlockLevel = level;
        }

        var servable = unlockServablesInfos.Find(i => ReferenceEquals(i.servable.signature, mapped));
        if (servable != null)
        {
            servable.unlockLevel = level;
        }
    }
}
