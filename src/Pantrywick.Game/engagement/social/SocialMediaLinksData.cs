namespace QuarnProj;

/// <summary>The game's social pages, in the order their buttons are shown (<c>assets/data/SocialMediaLinks.json</c>).</summary>
public sealed class SocialMediaLinksData
{
    public const string DefaultFile = "data/SocialMediaLinks.json";

    public List<SocialMediaLinkData> socialMediaLinks = new();

    public static SocialMediaLinksData Load(string? path = null) =>
        Pantrywick.Engine.Serialization.Json.LoadFileOrDefault<SocialMediaLinksData>(path ?? Pantrywick.Engine.Core.AssetPaths.Resolve(DefaultFile), "Social pages", "the community popup has no pages");
}
