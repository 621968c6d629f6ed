/*
 * Plain JSON row that CommonSpriteData finds by currencyType; both pictures are asset ids in the
 * file and may be null.
 */
using System.Text.Json.Serialization;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>A currency's display name, icon and pile picture.</summary>
public class CurrencySpriteData
{
    public CurrencyType currencyType;
    public string currencyName = "";

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? sourceSprite;

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? multipleCurrencySprite;
}
