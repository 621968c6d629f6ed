using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The board's closed path of tiles in walking order; positions are taken modulo its length.</summary>
public class TokenEventBoard : Behaviour
{
    /// <summary>The longest roll: the key search looks this far ahead.</summary>
    public const int MaxRoll = 12;

    public TokenEventBoardTile[] path = Array.Empty<TokenEventBoardTile>();
    public TokenEventGameplayManager? gameplayManager;

    public int Length => path.Length;

    public TokenEventBoardTile this[int index] => path[Wrap(index)];

    public int Wrap(int index) => Length == 0 ? 0 : ((index % Length) + Length) % Length;

    public void Init()
    {
        TokenEventManager.Instance?.GenerateDefaultTiles(this);
        SetTiles();
    }

    /// <summary>Every tile takes its stored status and redraws.</summary>
    public void SetTiles()
    {
        var statuses = gameplayManager?.Record?.tileStatusList;
        if (statuses == null)
        {
            return;
        }

        for (var i = 0; i < path.Length && i < statuses.Count; i++)
        {
            path[i].SetData(statuses[i]);
        }
    }

    /// <summary>Steps from <paramref name="from"/> to the nearest key still there 2 to 12 tiles ahead; 0 when none is.</summary>
    public int GetDistanceToNearestKey(int from)
    {
        for (var d = 1; d <= MaxRoll && Length > 0; d++)
        {
            if (d >= 2 && this[from + d].HasKey())
            {
                return d;
            }
        }

        return 0;
    }

    /// <summary>
    /// Deals the whole board anew (after a chest claim): keys come back, every other tile draws from the deal bag. The
    /// record is saved first; the tiles redraw now or, with <paramref name="redraw"/> off, at the next <see cref="SetTiles"/>.
    /// </summary>
    public void SetRandomRewardData(bool redraw = true)
    {
        if (gameplayManager?.Record is not { } record)
        {
            return;
        }

        var statuses = new List<TileStatus>(path.Length);
        for (var i = 0; i < path.Length; i++)
        {
            if (i < record.tileStatusList.Count)
            {
                record.tileStatusList[i].isCollected = false;
            }

            statuses.Add(path[i].isKey ? TileStatus.From(null) : TileStatus.From(gameplayManager.GetRandomReward()));
        }

        record.tileStatusList = statuses;
        gameplayManager.SaveEventRecord();
        for (var i = 0; i < path.Length; i++)
        {
            if (redraw)
            {
                path[i].SetData(statuses[i]);
            }
            else
            {
                path[i].KeepStatus(statuses[i]);
            }
        }
    }
}
