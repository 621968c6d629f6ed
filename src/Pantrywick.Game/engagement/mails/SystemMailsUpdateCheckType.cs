namespace QuarnProj;

/// <summary>When the inbox asks the backend for the published mails.</summary>
public enum SystemMailsUpdateCheckType
{
    Every_Game_Launch = 0,
    Every_X_Hours = 1,
}
