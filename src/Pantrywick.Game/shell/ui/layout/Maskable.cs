using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Switches clipping by masks on and off for a set of images and texts together.</summary>
public class Maskable : Behaviour
{
    public List<Image> maskableImages = new();
    public List<Text> maskableTexts = new();

    public void EnableMasking() => SetMasking(true);

    public void DisableMasking() => SetMasking(false);

    private void SetMasking(bool state)
    {
        foreach (var image in maskableImages)
        {
            image.Maskable = state;
        }

        foreach (var text in maskableTexts)
        {
            text.Maskable = state;
        }
    }
}
