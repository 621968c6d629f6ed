using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A booster's picture and count, for views that only show them.</summary>
public sealed class BoosterUI
{
    public Image? boosterImage;
    public Text? numberOfBoosterText;
}
