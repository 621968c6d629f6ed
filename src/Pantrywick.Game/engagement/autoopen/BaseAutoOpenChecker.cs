using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A member of the map's popup auto-open chain. The chain asks each member in turn whether its popup opens
/// and waits for the member's routine, which ends when that popup has closed (at once when it opens nothing).
/// </summary>
public abstract class BaseAutoOpenChecker : Behaviour
{
    /// <summary>Offer popups owed from chain passes that a map tutorial took; shared by every member, lives for the process.</summary>
    public static int wasAutoOpenSkipped;

    /// <summary>Set by the members that track it when they have opened their popup; lives as long as the member.</summary>
    public bool isAutoOpenSuccessfull;

    static BaseAutoOpenChecker() => Runtime.RegisterResetHook(() => wasAutoOpenSkipped = 0);

    public static int WasAutoOpenSkipped
    {
        get => wasAutoOpenSkipped;
        set => wasAutoOpenSkipped = value;
    }

    public bool IsAutoOpenSuccessfull() => isAutoOpenSuccessfull;

    public virtual void OnInitAutoOpenChecker()
    {
    }

    /// <summary>The immediate check: opens the member's popup at once when its rule holds, and says whether it did. Never waits.</summary>
    public abstract bool OnCheckForPopUpOpen();

    /// <summary>The routine the chain waits for; it ends when the member's popup closes. None counts as ended.</summary>
    public abstract Routine? OnStartAutoOpenCheck();

    public virtual void OnAutoOpenCheckAbort() => StopAllRoutines();

    public virtual void IncrementSkipCount()
    {
    }

    /// <summary>Whether a view is up: present and its own object active.</summary>
    protected static bool IsUp(Behaviour? view) => view.IsAlive() && view!.SceneObject.ActiveSelf;
}
