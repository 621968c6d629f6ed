/*
 * Decides what starts a fill; under NONE, Init leaves the slots uninitialised.
 */
namespace QuarnProj;

public enum ToppingMakerProcessType
{
    NONE = 0,
    AUTO_PROCESS = 1,
    MANUAL_PROCESS = 2,
}
