namespace QuarnProj;

/// <summary>Why a backend request failed.</summary>
public enum PlayFabErrorCode
{
    Unknown = 0,

    /// <summary>No connection: the request never reached the service.</summary>
    ConnectionError = 1,

    /// <summary>The service answered with a failure of its own.</summary>
    ServiceUnavailable = 2,

    /// <summary>The request carries no valid login.</summary>
    NotAuthenticated = 3,

    /// <summary>The social token was refused.</summary>
    InvalidAccessToken = 4,

    /// <summary>No such account (and none made).</summary>
    AccountNotFound = 5,

    /// <summary>A request field breaks the service's rules (too many keys, a bad key).</summary>
    InvalidParams = 6,

    /// <summary>The service's store could not be read or written.</summary>
    StorageError = 7,

    /// <summary>Another device of the account saved since this session last read: the update was refused.</summary>
    DataConflict = 8,
}
