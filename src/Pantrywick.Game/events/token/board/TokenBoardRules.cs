using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Builds the board's rule objects from its content: the gameplay manager, the path of tiles, the dice steering, the chest and the pawn.</summary>
public static class TokenBoardRules
{
    public static TokenEventGameplayManager Build(TokenBoardData content, Transform? parent = null)
    {
        var root = new SceneObject("TokenEventGameplay");
        if (parent != null)
        {
            root.Transform.SetParent(parent, false);
        }

        var gameplay = root.AddComponent<TokenEventGameplayManager>();
        gameplay.rewardsData = content.rewardsData;

        var board = root.AddComponent<TokenEventBoard>();
        board.gameplayManager = gameplay;
        board.path = new TokenEventBoardTile[content.TileCount];
        for (var i = 0; i < board.path.Length; i++)
        {
            var tile = new SceneObject("Tile" + i).AddComponent<TokenEventBoardTile>();
            tile.Transform.SetParent(root.Transform, false);
            tile.isKey = content.IsKeyTile(i);
            board.path[i] = tile;
        }

        gameplay.tokenEventBoard = board;

        var dice = root.AddComponent<TokenEventDiceRollHandler>();
        dice.lowerBound = content.lowerBound;
        dice.higherBound = content.higherBound;
        dice.rollRewardBucket = content.rollRewardBucket;
        dice.board = board;
        dice.gameplayManager = gameplay;
        gameplay.diceRollHandler = dice;

        gameplay.boardChest = new SceneObject("Chest").AddComponent<TokenEventBoardChest>();
        gameplay.boardChest.Transform.SetParent(root.Transform, false);

        var pawn = new SceneObject("Pawn").AddComponent<TokenEventBoardPlayer>();
        pawn.Transform.SetParent(root.Transform, false);
        pawn.board = board;
        gameplay.boardPlayerPointer = pawn;
        return gameplay;
    }
}
