using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>The level's customer count: passes when every customer's visit has completed, served or not.</summary>
public sealed class CustomerConstraint : BaseConstraint
{
    /// <summary>Visits that must complete: the level's customers plus second-chance additions.</summary>
    public int TotalNumberOfCustomers;

    /// <summary>Visits completed, served or not.</summary>
    public int servedCustomers;

    /// <summary>Customers still to arrive.</summary>
    public int totalCustomers;

    public ConstraintState constraintState;

    private Subscription[] _play = Array.Empty<Subscription>();

    public CustomerConstraint()
    {
        constraintType = ConstraintType.CUSTOMER;
    }

    public override void OnInitConstraint()
    {
        var count = LevelManager.Instance?.currentLevelInfo?.customerLevelInfo.customerInfos.Count ?? 0;
        TotalNumberOfCustomers = count;
        totalCustomers = count;
        servedCustomers = 0;
        Subscribe();
        constraintState = ConstraintState.NONE;
    }

    /// <summary>The second chance: more customers to come and to complete.</summary>
    public void OnInitConstraint(int customers)
    {
        TotalNumberOfCustomers += customers;
        totalCustomers += customers;
        constraintState = ConstraintState.NONE;
    }

    /// <summary>A level nobody visits has nothing to wait for: it passes at the start instead of never ending.</summary>
    public override void OnStartConstraint()
    {
        if (TotalNumberOfCustomers == 0)
        {
            var level = LevelManager.Instance?.currentLevelInfo?.level;
            Log.Warning($"Level W{level?.worldId}R{level?.restaurantId}L{level?.levelNumber} has no customers: it ends at its start");
            constraintState = ConstraintState.PASS;
        }
    }

    public override bool IsConstrainOver() => TotalNumberOfCustomers == servedCustomers;

    public override ConstraintState GetCurrentConstraintState() => constraintState;

    public int GetRemainingCustomers() => totalCustomers;

    protected override void OnDestroy() => Unsubscribe();

    private void Subscribe()
    {
        // A level built twice on the same scene keeps one set of listeners.
        Unsubscribe();
        _play = new[]
        {
            Own(CustomerHandler.OnCustomerGenSource.Subscribe(OnCustomerGen)),
            Own(CustomerHandler.OnCustomerServeCompleteSource.Subscribe(OnCustomerServeComplete)),
            Own(EventManager.Sources.onGameEnd.Subscribe(OnGameEnd)),
            Own(EventManager.Sources.onStopGame.Subscribe(OnStopGame)),
            Own(EventManager.Sources.onResumeGame.Subscribe(OnResumeGame)),
        };
    }

    /// <summary>The level's listeners end with play; the component's own end (destroyed or disabled) ends them too.</summary>
    private void Unsubscribe()
    {
        foreach (var subscription in _play)
        {
            subscription.Dispose();
        }

        _play = Array.Empty<Subscription>();
    }

    private void OnCustomerGen()
    {
        if (totalCustomers > 0)
        {
            totalCustomers--;
        }
    }

    private void OnCustomerServeComplete(Customer customer, bool state)
    {
        servedCustomers++;
        if (servedCustomers == TotalNumberOfCustomers && IsPlaying)
        {
            constraintState = ConstraintState.PASS;
            OnEndConstraint();
        }
    }

    private void OnGameEnd()
    {
        servedCustomers = 0;
        totalCustomers = 0;
        Unsubscribe();
    }

    private void OnStopGame() => constraintState = ConstraintState.NONE;

    private void OnResumeGame()
    {
    }
}
