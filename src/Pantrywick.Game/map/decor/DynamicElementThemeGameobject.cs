using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A theme object a themed behaviour built, with its theme.</summary>
public class DynamicElementThemeGameobject
{
    public DynamicRenderObjectState elementState;
    public SceneObject? themeObject;
}
