namespace Brask.ClosetSystem;

/// <summary>Where an outfit part's attachments come from: a skin of the skeleton data, and one attachment name per slot.</summary>
public class SingleWearSpineSkinItemData
{
    public CharacterSkinId targetSkinName = new();

    /// <summary>The skeleton data (asset id) the names were picked from.</summary>
    public string skeletonDataAsset = string.Empty;

    public List<string> slotNameList = new();
    public List<string> attachmentNameList = new();
}
