using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A customer template and the most clones of it made at level load.</summary>
public class CustomerPrefabData
{
    public Template? customerPrefab;
    public CustomerType customerType;
    public int maxInstance = 1;
}
