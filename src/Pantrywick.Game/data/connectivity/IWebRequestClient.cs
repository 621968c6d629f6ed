namespace QuarnProj;

/// <summary>The web request client used for connectivity checks.</summary>
public interface IWebRequestClient
{
    WebRequestOperation Get(string url);
}
