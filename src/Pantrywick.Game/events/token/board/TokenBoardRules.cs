using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Builds the board's rule objects from its content: the gameplay manager, the path of tiles, the dice steering, the
/// chest and the pawn. The scene hands the objects its views are built on; without them (tests) bare objects serve.
/// </summary>
public static class TokenBoardRules
{
    public static TokenEventGameplayManager Build(TokenBoardData content, Transform? parent = null, Func<int, SceneObject>? tileObject = null, SceneObject? chestObject = null, SceneObject? pawnObject = null)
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
            var tile = (tileObject?.Invoke(i) ?? Child(root, "Tile" + i)).AddComponent<TokenEventBoardTile>();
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

        gameplay.boardChest = (chestObject ?? Child(root, "Chest")).AddComponent<TokenEventBoardChest>();
        var pawn = (pawnObject ?? Child(root, "Pawn")).AddComponent<TokenEventBoardPlayer>();
        pawn.board = board;
        gameplay.boardPlayerPointer = pawn;
        return gameplay;
    }

    private static SceneObject Child(SceneObject root, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, false);
        return child;
    }
}
