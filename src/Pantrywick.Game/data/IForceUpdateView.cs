namespace QuarnProj;

/// <summary>The forced-update popup as the forced update uses it; the view framework supplies it.</summary>
public interface IForceUpdateView
{
    /// <summary>Opens the popup, which cannot be closed; showing it records the pending update reward.</summary>
    void ShowView();
}
