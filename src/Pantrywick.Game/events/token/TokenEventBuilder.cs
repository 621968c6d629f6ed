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

    public const string KeyArt = "art/events/token/key.svg";

    /// <summary>The pictures of the kinds the shipped record can draw, and of the board's rewards.</summary>
    public static TokenEventSpriteData SpriteData() => new()
    {
        tokenSpriteDataList =
        {
            new IngredientImage { tokenType = TokenType.Shell, sprite = Sprites.Get(ShellArt) },
            new IngredientImage { tokenType = TokenType.RedEgg, sprite = Sprites.Get(RedEggArt) },
        },
        keySprite = Sprites.Get(KeyArt),
        coinSprite = Sprites.Get("art/icons/coin.svg"),
        gemSprite = Sprites.Get("art/icons/gem.svg"),
        lifeSprite = Sprites.Get("art/icons/life-infinite.svg"),
        ticketSprite = Sprites.Get("art/icons/ticket.svg"),
        lollipopSprite = Sprites.Get("art/icons/lollipop.svg"),
        collectedSprite = Sprites.Get("art/ui/badge-check.svg"),
        decorQuestionMark = Sprites.Get("art/icons/mystery-box.svg"),
    };
}
