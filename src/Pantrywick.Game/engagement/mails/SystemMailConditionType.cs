namespace QuarnProj;

/// <summary>What a mail's condition entry checks.</summary>
public enum SystemMailConditionType
{
    NONE = 0,
    APP_VERSION = 1,
    USER_ID = 2,
}
