/*
 * Lists the states of a fetch task; NONE is the default.
 */
namespace QuarnProj;

public enum RemoteConfigFetchTaskStatus
{
    NONE = 0,
    COMPLETED = 1,
    ERROR = 2,
    PENDING = 3,
}
