/*
 * Tells customer kinds apart, so that the pool can match a level's customers to the templates it
 * clones and to the free clones it hands out.
 */
namespace QuarnProj;

/// <summary>Customer kinds; the numbers are stored in level content.</summary>
public enum CustomerType
{
    NONE = 0,
    REGULAR_CUSTOMER = 1,
    LOYAL_CUSTOMER = 2,
    IMPATIENT_CUSTOMER = 3,
    FORGETFUL_CUSTOMER = 4,
    INDECISIVE_CUSTOMER = 5,
    FUN_CUSTOMER = 6,
    ANNOYING_CUSTOMER = 7,
    CRITIC_CUSTOMER = 8,
    ONLY_SNACKS_CUSTOMER = 9,
    ONLY_DRINKS_CUSTOMER = 10,
    HUNGRY_CUSTOMER = 11,
    PICKY_CUSTOMER = 12,
    RICH_CUSTOMER = 13,
    PATIENT_CUSTOMER = 14,
}
