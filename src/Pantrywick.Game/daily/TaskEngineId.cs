namespace QuarnProj;

/// <summary>Names a kind of daily-mission progress.</summary>
public record TaskEngineId(string id);
