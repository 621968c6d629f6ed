using System.Globalization;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

public static partial class Utility
{
    private static int GetLevelOrderKey(Level level) =>
        unchecked(level.worldId * 1000000 + level.restaurantId * 1000 + level.levelNumber);

    public static CompareLevelResult CompareLevel(Level level1, Level level2)
    {
        var key1 = GetLevelOrderKey(level1);
        var key2 = GetLevelOrderKey(level2);
        return key1 > key2 ? CompareLevelResult.Grater : key1 < key2 ? CompareLevelResult.Lesser : CompareLevelResult.Equal;
    }

    public static bool IsGreaterOrEqual(CompareLevelResult result) =>
        result is CompareLevelResult.Equal or CompareLevelResult.Grater;

    public static bool IsLesserOrEqual(CompareLevelResult result) =>
        result is CompareLevelResult.Equal or CompareLevelResult.Lesser;

    /// <summary>The content key of a restaurant's map content.</summary>
    public static string GetRestaurantSignatureFromIndex(int worldId, int restaurantID) =>
        string.Format(CultureInfo.InvariantCulture, "W{0}R{1}MetaData", worldId, restaurantID);

    /// <summary>
    /// World and restaurant from the first two digit characters among the first four (as in "W1R2...");
    /// a number that is not there stays 0. The level number stays 0.
    /// </summary>
    public static Level GetLevelFromFormattedString(string targetString)
    {
        var digits = new List<int>(2);
        for (var i = 0; i < Math.Min(4, targetString.Length) && digits.Count < 2; i++)
        {
            if (char.IsAsciiDigit(targetString[i]))
            {
                digits.Add(targetString[i] - '0');
            }
        }

        return new Level(digits.Count > 0 ? digits[0] : 0, digits.Count > 1 ? digits[1] : 0, 0);
    }

    /// <summary>The <paramref name="index"/>-th run of digits in the text, from 0; 0 when there are fewer.</summary>
    public static int GetRestaurantIDFromFormattedString(string targetString, int index)
    {
        var found = 0;
        var i = 0;
        while (i < targetString.Length)
        {
            if (!char.IsAsciiDigit(targetString[i]))
            {
                i++;
                continue;
            }

            var start = i;
            while (i < targetString.Length && char.IsAsciiDigit(targetString[i]))
            {
                i++;
            }

            if (found++ == index)
            {
                return int.TryParse(targetString.AsSpan(start, i - start), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                    ? value
                    : 0;
            }
        }

        return 0;
    }
}
