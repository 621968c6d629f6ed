namespace QuarnProj;

public enum InternetCheckMethodType
{
    LOCAL_REACHABILITY = 0,
    API_CALL = 1,

    /// <summary>Asks the platform store whether it can answer a purchase now.</summary>
    STORE_SERVICE = 2,

    /// <summary>Asks the backend service whether it can answer a request now.</summary>
    BACKEND_SERVICE = 3,
}
