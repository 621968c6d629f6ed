/*
 * InitDispenser derives this: below two servables SINGLE_SERVE, otherwise MULTI_SERVE.
 */
namespace QuarnProj;

public enum DispenserTypeByServe
{
    NONE = 0,
    SINGLE_SERVE = 1,
    MULTI_SERVE = 2,
}
