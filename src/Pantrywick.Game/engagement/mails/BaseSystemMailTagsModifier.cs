using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Rewrites placeholders of a mail body as it is shown; the inbox runs its modifiers in list order.</summary>
public abstract class BaseSystemMailTagsModifier : Behaviour
{
    public virtual void InitModifier()
    {
    }

    public abstract void ModifyString(ref string text);
}
