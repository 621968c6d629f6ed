using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One theme of a themed decor object: what it builds and how it is unlocked.</summary>
public class ElementThemePrefab
{
    public DynamicRenderObjectState objectRenderState;
    public Template? objectPrefab;
    public Template? objectAnimationPrefab;
    public bool isThemePaid;
    public ThemeUnlockType themeunlockType;
    public CurrencyType currencyType;
}
