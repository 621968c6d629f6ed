using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>The application's version text as the platform reports it.</summary>
public sealed class VersionInfo
{
    public string versionNumber => Platform.IsSet ? Platform.Current.AppVersion : string.Empty;
}
