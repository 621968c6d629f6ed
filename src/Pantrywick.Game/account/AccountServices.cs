namespace QuarnProj;

/// <summary>The account managers of the start scene, for its start-up list.</summary>
public sealed class AccountServices
{
    public GameLoginManager gameLoginManager = null!;
    public PlayFabManager playFabManager = null!;
}
