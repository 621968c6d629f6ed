namespace QuarnProj;

/// <summary>A manager that initialises itself inside the call; start-up goes on in the same frame.</summary>
public interface ManagerInitBehaviour
{
    void OnInitManager();
}
