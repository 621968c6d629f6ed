namespace QuarnProj;

/// <summary>Developer overrides that count only while the current profile allows developer settings.</summary>
public sealed class MainDevBuildSettings
{
    public bool isShowDialoguesEverytime;

    /// <summary>True only while the override is on and the flag is set; writing stores the flag.</summary>
    public bool IsShowDialoguesEverytime
    {
        get => IsDevSettingsOverrideOn() && isShowDialoguesEverytime;
        set => isShowDialoguesEverytime = value;
    }

    public bool IsDevSettingsOverrideOn() => DevelopmentProfileSetter.GetCurrentProfile()?.isShowMainSettingsView ?? false;
}
