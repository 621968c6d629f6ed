/*
 * Carries the start settings: the constructor takes token, environment and log-level suppression,
 * and the remaining fields keep their defaults unless assigned afterwards.
 */
namespace QuarnProj;

/// <summary>What the attribution service is started with.</summary>
public sealed class AdjustConfig
{
    public AdjustConfig(string appToken, AdjustEnvironment environment, bool allowSuppressLogLevel)
    {
        // A null token is stored as an empty string.
        this.appToken = appToken ?? string.Empty;
        this.environment = environment;
        this.allowSuppressLogLevel = allowSuppressLogLevel;
    }

    public string appToken;
    public AdjustEnvironment environment;
    public bool allowSuppressLogLevel;
    public AdjustLogLevel logLevel = AdjustLogLevel.Info;
    public bool sendInBackground;
    public bool eventBuffering;
    public bool launchDeferredDeeplink = true;
}
