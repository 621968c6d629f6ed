namespace QuarnProj;

/// <summary>A kitchen element that sets itself up for the level; run once per restaurant initialisation.</summary>
public interface IElementInitBehaviour
{
    void Init();
}
