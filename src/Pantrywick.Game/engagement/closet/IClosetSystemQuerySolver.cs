namespace Brask.ClosetSystem;

/// <summary>Filters catalogue items for the closet's tabs.</summary>
public interface IClosetSystemQuerySolver
{
    List<BaseCosmeticItem> OnSolveQueries(CosmeticQueryData queryData, List<BaseCosmeticItem> itemListToFindFrom);
}
