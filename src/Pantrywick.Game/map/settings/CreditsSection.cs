namespace QuarnProj;

/// <summary>One heading of the credits (a translation key) and the names under it, shown as written.</summary>
public sealed class CreditsSection
{
    public string title = string.Empty;
    public List<string> names = new();
}
