/*
 * Keys the profile entries; a type field left unset reads as TEST.
 */
namespace QuarnProj;

public enum DevelopmentProfileType
{
    TEST = 0,
    PRODUCTION = 1,
    PRODUCTION_TEST = 2,
}
