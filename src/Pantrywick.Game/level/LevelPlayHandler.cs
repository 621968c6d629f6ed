using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Releases the level's customers: a burst at the start after a first wait, then one per cycle once every released
/// customer has found a slot. Waits count in-game seconds; a second chance lengthens the list with random
/// customers of the same level.
/// </summary>
public sealed class LevelPlayHandler : Behaviour
{
    public CustomerLevelInfo? customerLevelInfo;

    /// <summary>This play's copy of the level's list; the second chance appends to it.</summary>
    public List<CustomerInfo> customerInfos = new();

    /// <summary>Released and not yet placed; the seating rule removes an entry when it places it.</summary>
    public List<CustomerInfo> pendingCustomers = new();

    public List<CustomerGenerationData> customerGenerationDataList = new();
    public BaseCustomerGeneration? defaultCustomerGeneration;
    public int customerGenCount;
    public Routine? levelPlayCo;
    public bool isCustomerGenPaused;
    public bool isInitTimeWaitSkip;

    /// <summary>The frame time waits advance by before the in-game scale; the engine's scaled frame time unless a test or host gives another.</summary>
    public Func<float> frameDeltaTime = () => GameTime.DeltaTime;

    public Pantrywick.Engine.Random.IRng random = Pantrywick.Engine.Random.Rng.Shared;

    public void GetNewCustomer(CustomerInfo customerInfo)
    {
        pendingCustomers.Add(customerInfo);
        CheckForCustomerInit();
    }

    public void CheckForCustomerInit()
    {
        if (CanSeatNext())
        {
            GetCustomerGeneration(pendingCustomers[0].customerType)?.CheckForCustomerInit();
        }
    }

    public void CheckForCustomerInit(CustomerSlot customerSlot)
    {
        if (CanSeatNext())
        {
            GetCustomerGeneration(pendingCustomers[0].customerType)?.CheckForCustomerInit(customerSlot);
        }
    }

    /// <summary>
    /// The lessons' direct seating: the list's next entry goes straight into the given slot, with its token when
    /// the token event marks that index; null when the list is spent or the pool has none of its kind.
    /// </summary>
    public BaseCustomer? GenerateCustomer(CustomerSlot customerSlot)
    {
        if (customerGenCount < 0 || customerGenCount >= customerInfos.Count)
        {
            return null;
        }

        var entry = customerInfos[customerGenCount];
        var customer = CustomerPool.Instance?.OnPoolCustomer(entry.customerType);
        if (customer == null)
        {
            return null;
        }

        var tokens = TokenEventManager.Instance?.tokenHandler;
        var token = tokens?.IsIndexInSelectedOrderIndex(customerGenCount) ?? false;
        customer.isTokenCustomer = token;
        customer.ShowToken(token, token ? tokens!.GetTokenTypeByOrderIndex(customerGenCount) : TokenType.Shell);
        customer.SetCustomerFoodOrder(entry.customerOrder);
        customerSlot.OnInitCustomerInSlot(customer);
        customerGenCount++;
        return customer;
    }

    public BaseCustomerGeneration? GetCustomerGeneration(CustomerType customerType) =>
        customerGenerationDataList.FirstOrDefault(d => d.customerType == customerType)?.customerGeneration ?? defaultCustomerGeneration;

    /// <summary>The annoying customer a served slot is kept for, if the next one to come is one.</summary>
    public CustomerInfo? FindAnnoyingCustomer()
    {
        if (pendingCustomers.Count > 0)
        {
            var first = pendingCustomers[0];
            return first.customerType == CustomerType.ANNOYING_CUSTOMER && first.nextAssignableSlot == null ? first : null;
        }

        return customerInfos.Count > 0 && customerInfos[0].customerType == CustomerType.ANNOYING_CUSTOMER ? customerInfos[0] : null;
    }

    public void OnSetPauseCustomerGenerationState(bool state) => isCustomerGenPaused = state;

    public void OnSetInitTimeSkipState(bool state) => isInitTimeWaitSkip = state;

    public int GetCustomerGenerationCount() => customerGenCount;

    public void ResetLevelProperties() => isInitTimeWaitSkip = false;

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onGameStart.Subscribe(OnGameStart));
        Own(EventManager.Sources.onStopGame.Subscribe(OnStopGame));
        Own(EventManager.Sources.onResumeGame.Subscribe(OnResumeGame));
        Own(EventManager.Sources.onGameEnd.Subscribe(OnGameEnd));
    }

    private bool CanSeatNext()
    {
        var occupied = CustomerManager.Instance?.myCustomerHandler?.GetOccupiedSlots() ?? 0;
        return pendingCustomers.Count > 0 && occupied < (customerLevelInfo?.maxCustomerAllowed ?? 0);
    }

    private void OnGameStart()
    {
        customerLevelInfo = LevelManager.Instance?.currentLevelInfo?.customerLevelInfo;
        customerInfos = customerLevelInfo?.customerInfos.Select(c => new CustomerInfo(c)).ToList() ?? new List<CustomerInfo>();
        if (levelPlayCo is not { IsRunning: true })
        {
            levelPlayCo = StartRoutine(WaveRoutine());
        }
    }

    private void OnGameEnd()
    {
        StopRoutine(levelPlayCo);
        levelPlayCo = null;
    }

    private void OnStopGame() => isInitTimeWaitSkip = false;

    private void OnResumeGame()
    {
        var level = LevelManager.Instance?.currentLevelInfo?.customerLevelInfo.customerInfos;
        var total = LevelManager.Instance?.levelConstraintHandler?.referenceHolder?.customerConstraint?.TotalNumberOfCustomers ?? customerInfos.Count;
        while (level is { Count: > 0 } && customerInfos.Count < total)
        {
            customerInfos.Add(new CustomerInfo(level[random.Range(0, level.Count)]));
        }

        if (levelPlayCo is not { IsRunning: true })
        {
            levelPlayCo = StartRoutine(CycleRoutine());
        }
    }

    private IEnumerator WaveRoutine()
    {
        customerGenCount = 0;
        yield return null;
        var info = customerLevelInfo ?? new CustomerLevelInfo();
        if (!isInitTimeWaitSkip)
        {
            yield return WaitForTime(info.initialWaitTime);
        }

        while (isCustomerGenPaused || LevelTimeHold.IsHeld)
        {
            yield return null;
        }

        // Content asking for a bigger burst than it has customers stops at the end of its list.
        while (customerGenCount < info.initialGenCount && customerGenCount < customerInfos.Count)
        {
            GetNewCustomer(customerInfos[customerGenCount]);
            customerGenCount++;
        }

        yield return CycleRoutine();
    }

    private IEnumerator CycleRoutine()
    {
        while (customerGenCount < customerInfos.Count)
        {
            while (pendingCustomers.Count > 0)
            {
                yield return null;
            }

            yield return WaitForTime(customerLevelInfo?.generationCycleTime ?? 0f);
            GetNewCustomer(customerInfos[customerGenCount]);
            customerGenCount++;
        }

        levelPlayCo = null;
    }

    /// <summary>In-game seconds: the in-game scale and the tutorial's pause hold it.</summary>
    private IEnumerator WaitForTime(float seconds)
    {
        var progress = 0f;
        while (true)
        {
            if (!isCustomerGenPaused && !LevelTimeHold.IsHeld)
            {
                progress += seconds > 0f ? frameDeltaTime() * InGameTimeManager.CurrentScale / seconds : float.PositiveInfinity;
            }

            if (progress > 1f)
            {
                yield break;
            }

            yield return null;
        }
    }
}
