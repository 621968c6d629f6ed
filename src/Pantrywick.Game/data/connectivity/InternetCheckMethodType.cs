namespace QuarnProj;

public enum InternetCheckMethodType
{
    LOCAL_REACHABILITY = 0,
    API_CALL = 1,
}
