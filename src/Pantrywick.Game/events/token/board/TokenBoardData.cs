using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The token board's content, read from <see cref="ContentFile"/>: the tile rewards and chest, which tiles hold keys,
/// the uniform roll range and the key schedule. The path has one tile per entry of the tile rewards.
/// </summary>
public sealed class TokenBoardData
{
    public const string ContentFile = "data/TokenBoardData.json";

    public TokenBoardRewardData rewardsData = new();

    /// <summary>Indices of the tiles that hold a key.</summary>
    public int[] keyTiles = Array.Empty<int>();

    /// <summary>The plain roll's range: <see cref="lowerBound"/> included, <see cref="higherBound"/> excluded.</summary>
    public int lowerBound = 2;
    public int higherBound = 13;

    public TokenEventDiceRollRewardBucketData rollRewardBucket = new();

    private static TokenBoardData? _shipped;
    private static bool _shippedRead;

    static TokenBoardData()
    {
        Runtime.RegisterResetHook(() => (_shipped, _shippedRead) = (null, false));
    }

    public int TileCount => rewardsData.tokenRewardDatas.Length;

    public bool IsKeyTile(int index) => Array.IndexOf(keyTiles, index) >= 0;

    /// <summary>The shipped content, read once; null (reported) when it does not serve.</summary>
    public static TokenBoardData? Shipped
    {
        get
        {
            if (!_shippedRead)
            {
                _shipped = Load(AssetPaths.Resolve(ContentFile));
                _shippedRead = true;
            }

            return _shipped;
        }
    }

    /// <summary>Reads and checks a board file; null, with an error naming the file and the field, when it does not serve.</summary>
    public static TokenBoardData? Load(string path)
    {
        if (!Json.TryLoadFile<TokenBoardData>(path, Json.Options, out var data, out var error))
        {
            Log.Error($"Token board content {path} {error}; the board stays closed");
            return null;
        }

        if (data.Validate() is { } fault)
        {
            Log.Error($"Token board content {path}: {fault}; the board stays closed");
            return null;
        }

        return data;
    }

    /// <summary>What is wrong with the content, naming the field; null when it serves.</summary>
    public string? Validate()
    {
        if (rewardsData == null)
        {
            return "\"rewardsData\" is missing";
        }

        if (TileCount < 2)
        {
            return "\"rewardsData.tokenRewardDatas\" must give the board at least 2 tiles";
        }

        if (rewardsData.Validate(TileCount) is { } fault)
        {
            // The rewards name their own fields; put them under this file's member.
            return "\"rewardsData." + fault[1..];
        }

        foreach (var index in keyTiles ?? Array.Empty<int>())
        {
            if (index < 0 || index >= TileCount)
            {
                return $"\"keyTiles\" names tile {index}; the board has tiles 0 to {TileCount - 1}";
            }
        }

        if (keyTiles == null || keyTiles.Distinct().Count() != keyTiles.Length)
        {
            return "\"keyTiles\" must name each key tile once";
        }

        if (lowerBound >= higherBound)
        {
            return $"\"lowerBound\" ({lowerBound}) must be below \"higherBound\" ({higherBound})";
        }

        var buckets = rollRewardBucket?.rollSequence;
        if (buckets == null)
        {
            return "\"rollRewardBucket.rollSequence\" is missing";
        }

        for (var i = 0; i < buckets.Length; i++)
        {
            if (buckets[i] == null || buckets[i].Lbound > buckets[i].Hbound || buckets[i].Lbound < 0)
            {
                return $"\"rollRewardBucket.rollSequence[{i}]\" needs 0 <= \"Lbound\" <= \"Hbound\"";
            }
        }

        return null;
    }
}
