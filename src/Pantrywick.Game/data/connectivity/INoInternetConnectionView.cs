namespace QuarnProj;

/// <summary>The no-connection popup, as the connectivity checks use it; the view framework supplies it.</summary>
public interface INoInternetConnectionView
{
    /// <summary>True while the popup is open.</summary>
    bool IsOpen { get; }

    /// <summary>Opens the popup; a compulsory one closes only after a later check has passed.</summary>
    void ShowView(InternetCheckMethodType type, bool isInternetConnectionCompulsary);
}
