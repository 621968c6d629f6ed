/*
 * Failed fetches carry Error or Throttled; other results carry None.
 */
namespace QuarnProj;

public enum RemoteConfigFetchFailureReason
{
    None = 0,
    Error = 1,
    Throttled = 2,
}
