using System.Text.Json;
using System.Text.Json.Serialization;
using Brask.CommonPurchaseSystem;

namespace QuarnProj;

/// <summary>
/// Reads a purchase data asset as the kind its <c>purchaseType</c> names (free, store, ad or currency) and writes it
/// with all the fields of its kind; an unknown kind is refused, naming the number.
/// </summary>
public sealed class PurchaseDataSOJsonConverter : JsonConverter<BasePurchaseDataSO>
{
    public override BasePurchaseDataSO Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        var kind = root.TryGetProperty(nameof(BasePurchaseDataSO.purchaseType), out var type) && type.TryGetInt32(out var number)
            ? (PurchaseType)number
            : PurchaseType.Free;
        var text = root.GetRawText();
        BasePurchaseDataSO? data = kind switch
        {
            PurchaseType.Free => JsonSerializer.Deserialize<FreePurchaseDataSO>(text, options),
            PurchaseType.IAP => JsonSerializer.Deserialize<IapPurchaseDataSO>(text, options),
            PurchaseType.Ad => JsonSerializer.Deserialize<ADPurchaseDataSO>(text, options),
            PurchaseType.Currency => JsonSerializer.Deserialize<CurrencyPurchaseDataSO>(text, options),
            _ => throw new JsonException($"purchaseType {(int)kind} is not a purchase kind (0 free, 1 store, 2 ad, 3 currency)"),
        };
        return data ?? throw new JsonException("the purchase data is null");
    }

    public override void Write(Utf8JsonWriter writer, BasePurchaseDataSO value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, value.GetType(), options);
}
