/*
 * Loads the customer gallery scene in a test host and checks who stands in it and whether clicks
 * reach them. The scene is registered before it is loaded by name, and five frames run before the
 * customers are looked up. Disposing the test class disposes the host.
 */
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
        // Both sides are sorted, so scene order is irrelevant, but a missing or doubled kind
        // fails; regulars are covered only by the count above.
        Assert.Equal(CustomerKindTemplates.Kinds.Select(k => k.Type).Order(), customers.Select(c => c.customerType).Where(t => t != CustomerType.REGULAR_CUSTOMER).Order());
        Assert.All(customers, c => Assert.True(c.Bubble!.ActiveSelf));

        // A click on the order bubble serves as surely as one on the body.
        foreach (var customer in customers)
        {
            var feet = customer.Transform.Position;
            var bubble = customer.Bubble!.Transform.Position;
            foreach (var point in new[] { feet + new System.Numerics.Vector3(0f, 1f, 0f), bubble })
            {
                var hits = new List<Pantrywick.Engine.Input.Collider2D>();
                Pantrywick.Engine.Input.Physics2D.OverlapPointAll(new System.Numerics.Vector2(point.X, point.Y), hits);
                // Neighbours' colliders may overlap the point too, so only this customer's
                // presence among the hits is required.
                Assert.Contains(hits, h => h.SceneObject == customer.SceneObject);
            }
        }

        Assert.Empty(_host.UnexpectedErrors());
    }
}
