using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.Customers;

public sealed class CustomerKindsSceneTests : IDisposable
{
    private readonly TestHost _host = new(0.1f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheGalleryStandsEveryKindBesideTheRegularLooksWithItsBubbleOpen()
    {
        CustomerKindsSceneBuilder.Register();
        SceneManager.LoadScene(CustomerKindsSceneBuilder.SceneName);
        _host.RunFrames(5);

        var customers = SceneObject.FindObjectsOfType<BaseCustomer>();
        Assert.Equal(CustomerTemplate.Looks.Length + CustomerKindTemplates.Kinds.Count, customers.Count);
        Assert.Equal(CustomerKindTemplates.Kinds.Select(k => k.Type).Order(), customers.Select(c => c.customerType).Where(t => t != CustomerType.REGULAR_CUSTOMER).Order());
        Assert.All(customers, c => Assert.True(c.Bubble!.ActiveSelf));
        Assert.Empty(_host.UnexpectedErrors());
    }
}
