using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The start-up step that applies the development profile's display switches before the save loads.</summary>
public sealed class DevelopmentProfileSetter : Behaviour, ManagerInitIenumeratorBehaviour
{
    public const float SettleSeconds = 0.5f;

    public DevelopmentProfileSettings? developmentProfileSettings;

    static DevelopmentProfileSetter()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    /// <summary>The last setter to wake.</summary>
    private static DevelopmentProfileSetter? Instance { get; set; }

    public Routine? OnInitManager() => StartRoutine(ApplySettings());

    /// <summary>The profile in use, until the data manager holds the settings for every reader.</summary>
    internal static DevelopmentProfile? GetCurrentProfile()
    {
        var setter = Instance;
        return setter.IsAlive() ? setter!.developmentProfileSettings?.developmentProfile : null;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private IEnumerator ApplySettings()
    {
        developmentProfileSettings?.SetMainSettingsForDevelopmenetProfile();
        yield return Wait.Seconds(SettleSeconds);
    }
}
