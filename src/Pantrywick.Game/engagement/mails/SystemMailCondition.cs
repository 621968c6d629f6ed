namespace QuarnProj;

/// <summary>Who may see a mail: every listed entry must pass; an empty list lets everyone see it.</summary>
public sealed class SystemMailCondition
{
    public List<SystemMailConditionType> systemMailConditionTypes = new();
    public List<string> allowedAppVersions = new();
    public List<string> allowedUserIds = new();

    public SystemMailCondition()
    {
    }

    public SystemMailCondition(SystemMailCondition other)
    {
        systemMailConditionTypes = new List<SystemMailConditionType>(other.systemMailConditionTypes ?? new List<SystemMailConditionType>());
        allowedAppVersions = new List<string>(other.allowedAppVersions ?? new List<string>());
        allowedUserIds = new List<string>(other.allowedUserIds ?? new List<string>());
    }

    /// <summary>True when the mail names a backend account among its conditions.</summary>
    public bool HasUserIdCondition => systemMailConditionTypes?.Contains(SystemMailConditionType.USER_ID) == true;

    /// <summary>Walks the entries in order; the first failing one fails the whole. Texts compare exactly.</summary>
    public bool AreSystemMailConditionPassed(string appVersion, string userId)
    {
        foreach (var type in systemMailConditionTypes ?? new List<SystemMailConditionType>())
        {
            var passed = type switch
            {
                SystemMailConditionType.APP_VERSION => allowedAppVersions?.Contains(appVersion, StringComparer.Ordinal) == true,
                SystemMailConditionType.USER_ID => allowedUserIds?.Contains(userId, StringComparer.Ordinal) == true,
                _ => true,
            };
            if (!passed)
            {
                return false;
            }
        }

        return true;
    }
}
