/*
 * Caches one table for all callers; the reset hook empties the cache, so the next read loads the
 * file and restores the language again.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Localization;

/// <summary>The process's localisation table, read from <c>assets/texts/translations.json</c> on first use.</summary>
public static class Translations
{
    public const string DefaultFile = "texts/translations.json";

    private static LocalizationTable? _table;

    static Translations()
    {
        Runtime.RegisterResetHook(() => _table = null);
    }

    public static LocalizationTable Table
    {
        get
        {
            if (_table == null)
            {
                // Stored before the language is restored, so a read of Table during that step gets
                // this instance.
                _table = LocalizationTable.Load(AssetPaths.Resolve(DefaultFile));
                _table.RestoreCurrentLanguage();
            }

            return _table;
        }
        set => _table = value;
    }
}
