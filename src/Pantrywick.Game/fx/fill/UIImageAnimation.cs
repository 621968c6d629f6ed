using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A UI flipbook: one sprite per <see cref="duration"/> real seconds, from the first whenever it is enabled.</summary>
public class UIImageAnimation : Behaviour
{
    /// <summary>Real seconds per frame.</summary>
    public float duration = 0.1f;

    public Sprite[] sprites = [];
    public Image? image;
    public int index;

    protected override void OnEnable()
    {
        if (sprites.Length == 0 || image == null)
        {
            return;
        }

        index = 0;
        image.Sprite = sprites[0];
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        var wait = Wait.RealSeconds(duration);
        while (true)
        {
            yield return wait;
            index = (index + 1) % sprites.Length;
            image!.Sprite = sprites[index];
        }
    }
}
