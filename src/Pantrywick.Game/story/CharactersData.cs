using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>The story's character catalogue, read from <see cref="DefaultFile"/>.</summary>
public class CharactersData
{
    public const string DefaultFile = "data/story/CharactersData.json";

    public List<Characters> characters = new();

    /// <summary>The data of the first row with that name, else of the first row; null for an empty catalogue.</summary>
    public CharacterData? GetCharacter(CharacterName characterName) =>
        (characters.Find(c => c.characterName == characterName) ?? characters.FirstOrDefault())?.characterData;

    /// <summary>Whether the catalogue has a row of its own for that name.</summary>
    public bool HasCharacter(CharacterName characterName) => characters.Exists(c => c.characterName == characterName);

    /// <summary>
    /// Reads the catalogue. A missing or broken file, or a character without moods, is reported with the file
    /// and the field; the catalogue then holds the characters that are sound (none at worst).
    /// </summary>
    public static CharactersData Load(string assetId = DefaultFile)
    {
        if (!Json.TryLoadFile<CharactersData>(AssetPaths.Resolve(assetId), CommonSpriteData.Options, out var data, out var error))
        {
            Log.Error($"The character catalogue '{assetId}' {error}");
            return new CharactersData();
        }

        for (var i = data.characters.Count - 1; i >= 0; i--)
        {
            if (data.characters[i].characterData.characterMoodWithSprites.Count == 0)
            {
                Log.Error($"The character catalogue '{assetId}': characters[{i}].characterData.characterMoodWithSprites is empty; the character is left out");
                data.characters.RemoveAt(i);
            }
        }

        return data;
    }
}
