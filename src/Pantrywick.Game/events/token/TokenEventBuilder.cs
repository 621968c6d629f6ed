using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Builds the token event's manager among the start scene's kept-alive managers, with its remote-record reader and its art.</summary>
public static class TokenEventBuilder
{
    public const string ShellArt = "art/icons/shell.svg";
    public const string RedEggArt = "art/icons/token-red-egg.svg";

    public static TokenEventManager Build(SceneObject managers)
    {
        var manager = ManagerObjects.Add<TokenEventManager>(managers, "TokenEventManager");
        var parser = manager.SceneObject.AddComponent<TokenEventRcParser>();
        parser.tokenEventManager = manager;
        manager.tokenEventRcParser = parser;
        manager.tokenEventSpriteData = SpriteData();
        return manager;
    }

    /// <summary>The pictures of the kinds the shipped record can draw.</summary>
    public static TokenEventSpriteData SpriteData() => new()
    {
        tokenSprites =
        {
            new TokenSpriteInfo { tokenType = TokenType.Shell, tokenSprite = Sprites.Get(ShellArt) },
            new TokenSpriteInfo { tokenType = TokenType.RedEgg, tokenSprite = Sprites.Get(RedEggArt) },
        },
    };
}
