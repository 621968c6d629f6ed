namespace QuarnProj;

/// <summary>Who may read a user-data key: the account itself only, or any logged-in player.</summary>
public enum UserDataPermission
{
    Private = 0,
    Public = 1,
}
