using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>
/// Keeps forgetting what it ordered: once it has arrived each pending item shows and hides on its slot's curve,
/// a loading visual standing in while it is hidden. Hiding is only a look: a hidden item is served like a shown one.
/// </summary>
public class ForgetfullCustomer : BaseCustomer
{
    public List<SceneObject> loadingObjects = new();
    public List<Curve> foodShowCurves = new();
    public float curveTime = 4f;

    private Routine? _cycleCo;

    public ForgetfullCustomer()
    {
        customerType = CustomerType.FORGETFUL_CUSTOMER;
    }

    public override void InitCustomer(CustomerSlot customerSlot)
    {
        loadingObjects.ForEach(o => o.SetActive(false));
        base.InitCustomer(customerSlot);
    }

    protected override IEnumerator OnNewOrder_Coroutine()
    {
        yield return StartRoutine(base.OnNewOrder_Coroutine());
        _cycleCo = StartRoutine(StartFoodShowCoroutines());
    }

    /// <summary>Never ends by itself; scaled time, so only the global time scale holds it.</summary>
    public IEnumerator StartFoodShowCoroutines()
    {
        var t = 0f;
        var rate = 1f / MathF.Max(curveTime, 0.0001f);
        while (true)
        {
            if (t > 1f)
            {
                t = 0f;
                rate = 1f / MathF.Max(curveTime, 0.0001f);
            }

            t += rate * GameTime.DeltaTime;
            for (var k = 0; k < customerFoodOrderSlots.Count; k++)
            {
                var slot = customerFoodOrderSlots[k];
                if (slot.foodSlot == null || slot.foodSlot.IsEmpty())
                {
                    if (k < loadingObjects.Count)
                    {
                        loadingObjects[k].SetActive(false);
                    }

                    slot.SetFoodShown(true);
                }
                else
                {
                    SetFoodState(k, k >= foodShowCurves.Count || foodShowCurves[k].Evaluate(t) > 0.5f);
                }
            }

            yield return null;
        }
    }

    public void SetFoodState(int index, bool state)
    {
        if (index < customerFoodOrderSlots.Count)
        {
            customerFoodOrderSlots[index].SetFoodShown(state);
        }

        if (index < loadingObjects.Count)
        {
            loadingObjects[index].SetActive(!state);
        }
    }

    /// <summary>The tutorial freezes every item hidden.</summary>
    public void ShowTutorialLoadingObjects()
    {
        StopAllRoutines();
        _cycleCo = null;
        for (var k = 0; k < customerFoodOrderSlots.Count; k++)
        {
            if (customerFoodOrderSlots[k].foodSlot is { } food && !food.IsEmpty())
            {
                SetFoodState(k, false);
            }
        }
    }

    public void HideTutorialLoadingObjects()
    {
        StopRoutine(_cycleCo);
        _cycleCo = StartRoutine(StartFoodShowCoroutines());
    }

    protected override IEnumerator OnOrderComplete_Coroutine()
    {
        StopRoutine(_cycleCo);
        _cycleCo = null;
        loadingObjects.ForEach(o => o.SetActive(false));
        return base.OnOrderComplete_Coroutine();
    }
}
