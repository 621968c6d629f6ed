namespace Pantrywick.Engine.Localization;

/// <summary>One language of the table: its name ("French"), its culture code ("fr") and whether players may pick it.</summary>
public sealed record LanguageInfo(string Name, string Code, bool Enabled);
