using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>
/// The remote record "TokenEventConfig" (and "_Test") of the token board event: its switch, the id its player
/// record is kept under, the share of customers carrying tokens, the opening level, the token kinds with their
/// weights, the roll cost and the calendar of slots in priority order.
/// </summary>
public sealed class TokenEventConfig
{
    /// <summary>Tokens a roll costs when the remote text does not say.</summary>
    public const int DefaultTokensPerRoll = 50;

    /// <summary>1 switches the event on; any other value is off.</summary>
    public int isOn;

    /// <summary>Names the player's record of this event; a new id starts a fresh record.</summary>
    public string eventId = string.Empty;

    /// <summary>Start of the chosen slot; never read from the remote text, the minimum date until a slot is chosen.</summary>
    [JsonIgnore]
    public DateTime startDate = DateTime.MinValue;

    /// <summary>End of the chosen slot; same rule as <see cref="startDate"/>.</summary>
    [JsonIgnore]
    public DateTime endDate = DateTime.MinValue;

    /// <summary>Percentage (0 to 100) of a level's customers that carry a token.</summary>
    public float tokenPercentage;

    public Level opensAtLevel = new();

    /// <summary>The token kinds a token customer may carry, with integer weights.</summary>
    public List<ProbilityTokenData> tokenDataList = new();

    public int tokenRequiredForUnitRoll = DefaultTokensPerRoll;

    public List<TokenEventCalanderData> tokenEventCalanderDatas = new();

    [JsonIgnore]
    public bool IsActive => isOn == 1;
}
