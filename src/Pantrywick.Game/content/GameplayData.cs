namespace QuarnProj;

/// <summary>The character templates of a level: the chef and the sous-chef, named by their template ids.</summary>
public sealed class GameplayData
{
    /// <summary>The chef's character template, instantiated by the chef at level start.</summary>
    public string raruPlayerPrefab = string.Empty;

    /// <summary>The sous-chef's character controller template.</summary>
    public string redodCharacterController = string.Empty;
}
