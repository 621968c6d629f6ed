namespace QuarnProj;

/// <summary>A popup that the auto-open chain opens: it keeps the chain's continuation and calls it once when it is over.</summary>
public interface IAutoOpenable
{
    void OnRegisterPopUpAction(Action? actionToCallOnOver);

    void OnPopUpOpenOver();
}
