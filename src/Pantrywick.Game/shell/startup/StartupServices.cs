namespace QuarnProj;

/// <summary>The start-up managers of the outside services, content and connectivity, as the start scene holds them.</summary>
public sealed class StartupServices
{
    public AnalyticsManager analyticsManager = null!;
    public AdjustManager adjustManager = null!;
    public AssetManager assetManager = null!;
    public GameInfoManager gameInfoManager = null!;
    public InternetChecker internetChecker = null!;
    public GameForceUpdateManager gameForceUpdateManager = null!;
    public DownloadManager downloadManager = null!;
}
