using System.Diagnostics.CodeAnalysis;

namespace QuarnProj;

/// <summary>Area ids start "W{world}R{restaurant}" with single digits 1 to 9; anything else names no area.</summary>
public static class MapAreaIds
{
    public static bool TryParse([NotNullWhen(true)] string? id, out int worldId, out int restaurantId)
    {
        worldId = restaurantId = 0;
        if (id is not { Length: >= 4 } || id[0] != 'W' || id[2] != 'R' || !IsNumber(id[1]) || !IsNumber(id[3]))
        {
            return false;
        }

        // "W1R23..." would read as restaurant 2: a two-digit number is refused, not cut.
        if (id.Length > 4 && char.IsAsciiDigit(id[4]))
        {
            return false;
        }

        worldId = id[1] - '0';
        restaurantId = id[3] - '0';
        return true;
    }

    private static bool IsNumber(char c) => c is >= '1' and <= '9';
}
