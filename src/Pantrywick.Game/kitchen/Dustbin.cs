using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The kitchen's dustbin. Throwing food away comes with the devices; the use event is heard by the level's rules.</summary>
public class Dustbin : Behaviour
{
    static Dustbin()
    {
        Runtime.RegisterResetHook(() => onDustbinUse = null);
    }

    public static event Action? onDustbinUse;

    public static void RaiseOnDustbinUse() => onDustbinUse?.Invoke();
}
