namespace QuarnProj;

/// <summary>What a save to the gallery answered: set only when the picture really is in the album.</summary>
public class SavePhotoActionResultData
{
    public bool isPhotoSaved;
}
