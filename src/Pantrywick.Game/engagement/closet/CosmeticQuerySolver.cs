/*
 * Narrows a list of items in two passes: the type pass builds the list that the id pass then
 * trims.
 */
using Pantrywick.Engine.Core;

namespace Brask.ClosetSystem;

/// <summary>The game's closet filter: by type, then by id when the query names one.</summary>
public class CosmeticQuerySolver : Behaviour, IClosetSystemQuerySolver
{
    public List<BaseCosmeticItem> OnSolveQueries(CosmeticQueryData queryData, List<BaseCosmeticItem> itemListToFindFrom)
    {
        var items = GetItemListOfRequiredType(queryData, itemListToFindFrom);
        if (string.IsNullOrEmpty(queryData.cosmeticID?.id))
        {
            return items;
        }

        // In-place removal touches only the list FindAll created, so the caller's list keeps its
        // items; an id of another type gives an empty result.
        items.RemoveAll(i => !i.cosmeticItemID.Equals(queryData.cosmeticID));
        return items;
    }

    public static List<BaseCosmeticItem> GetItemListOfRequiredType(CosmeticQueryData queryData, List<BaseCosmeticItem> list) =>
        list.FindAll(i => i.cosmeticItemType.Equals(queryData.cosmeticItemTypeToFind));
}
