using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A member of the map's popup auto-open chain. The chain asks each member in turn whether its popup opens
/// and waits for the member's routine, which ends when that popup has closed.
/// </summary>
public abstract class BaseAutoOpenChecker : Behaviour
{
    public virtual void OnInitAutoOpenChecker()
    {
    }

    /// <summary>True when the member opened its popup.</summary>
    public abstract bool OnCheckForPopUpOpen();

    /// <summary>A running routine the chain waits for; it ends when the member's popup closes.</summary>
    public abstract Routine OnStartAutoOpenCheck();

    public virtual void OnAutoOpenCheckAbort() => StopAllRoutines();

    public virtual void IncrementSkipCount()
    {
    }
}
