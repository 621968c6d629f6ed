using Pantrywick.Engine.Random;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

public static partial class Utility
{
    /// <summary>Shuffles in place: each position but the last swaps with one drawn from itself to the end.</summary>
    public static void Shuffle<T>(IList<T> ts)
    {
        var count = ts.Count;
        for (var i = 0; i < count - 1; i++)
        {
            var j = Rng.Shared.Range(i, count);
            (ts[i], ts[j]) = (ts[j], ts[i]);
        }
    }

    public static string SerializeObject<T>(T objToSerialize) => Json.Serialize(objToSerialize);

    /// <summary>The value read from JSON text, or default when the text is not one.</summary>
    public static T? DeserializeObject<T>(string? serializedString) => Json.Deserialize<T>(serializedString);
}
