namespace Pantrywick.Engine.Content;

/// <summary>Why a content operation failed.</summary>
public enum ContentFailure
{
    None = 0,

    /// <summary>The key names no content. A download-size query of such a key is the one "nothing to fetch".</summary>
    NoLocations = 1,

    /// <summary>catalog.json is missing or broken.</summary>
    CatalogueUnavailable = 2,

    /// <summary>A dependency names a key the catalogue does not have.</summary>
    MissingDependency = 3,

    /// <summary>The file to read or download is not there.</summary>
    MissingFile = 4,

    /// <summary>A downloaded file does not match its recorded hash, or none is recorded.</summary>
    HashMismatch = 5,

    /// <summary>The rewritten location is not an https address.</summary>
    LocationRefused = 6,

    /// <summary>Remote content was asked for before it was downloaded.</summary>
    NotDownloaded = 7,

    /// <summary>The entry holds another type than the one asked for.</summary>
    WrongType = 8,

    /// <summary>The file could not be read or parsed.</summary>
    Unreadable = 9,

    /// <summary>The operation was released before it ended.</summary>
    Released = 10,
}
