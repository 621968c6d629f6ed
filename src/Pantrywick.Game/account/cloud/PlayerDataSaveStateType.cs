namespace QuarnProj;

/// <summary>The occasions on which the cloud copy is uploaded, each switched by the remote record "PlayerDataSaveStates".</summary>
public enum PlayerDataSaveStateType
{
    LEVEL_PLAYED = 0,
    AD_WATCHED_SUCCESS = 1,
    GAME_LAUNCH = 2,
    IAP_PURCHASED = 3,
    FB_LOGOUT = 4,
    SKIN_PURCHASED = 5,
    RESTAURANT_COMPLETED = 6,
}
