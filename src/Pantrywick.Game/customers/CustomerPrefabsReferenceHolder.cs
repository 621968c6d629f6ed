namespace QuarnProj;

/// <summary>The customer templates; several may share a kind.</summary>
public class CustomerPrefabsReferenceHolder
{
    public List<CustomerPrefabData> customerPrefabDatas = new();
}
