using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>A sprite that takes its colour from a shared colour cycle each frame, and the rest colour when disabled.</summary>
public class ColorLerpWithMainParent : Behaviour
{
    public int profileIndex;
    public ColorLerpParent? colorLerpParent;
    public SpriteRenderer? mySprite;

    protected override void Start()
    {
        colorLerpParent = ColorLerpParent.Instance;
        mySprite = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (mySprite != null && colorLerpParent != null)
        {
            mySprite.Color = colorLerpParent.MainColor(profileIndex);
        }
    }

    protected override void OnDisable()
    {
        if (mySprite != null && colorLerpParent.IsAlive())
        {
            mySprite.Color = colorLerpParent!.OnDisableColor(profileIndex);
        }
    }
}
