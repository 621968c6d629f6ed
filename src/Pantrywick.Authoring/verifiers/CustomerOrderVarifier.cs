/*
 * Walks restaurants, levels, customers and order items in nested loops, and records each blank
 * item both in debugStrings and as a log error. OnVerify clears the list before the walk, so
 * afterwards it holds the faults of that run; OnVarifyForCustomerOrder called by itself appends to
 * whatever is there. The errors are what LevelEditorVerifier gathers through Log.ErrorLogged,
 * while the banners go out as warnings.
 */
using System.Globalization;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj.LevelEditor;

/// <summary>No customer order of a regular restaurant may hold an absent, empty or blank item (loyal and snack-only customers order by other rules).</summary>
public sealed class CustomerOrderVarifier : BaseVerifier
{
    public List<string> debugStrings = new();

    public override void OnVerify()
    {
        base.OnVerify();
        ResetVerifier();
        Log.Info(".");
        Log.Warning("====== Starting Food Unlock Level Verification ======");
        OnVarifyForCustomerOrder();
        Log.Warning("====== Ending Food Unlock Level Verification ======");
        Log.Info(".");
    }

    public void ResetVerifier() => debugStrings.Clear();

    public void OnVarifyForCustomerOrder()
    {
        foreach (var reference in References.restaurantReferenceDatas)
        {
            foreach (var level in reference.levelsInfo.levelsOfInfo)
            {
                var customers = level.customerLevelInfo.customerInfos;
                for (var position = 0; position < customers.Count; position++)
                {
                    var customer = customers[position];
                    if (customer.customerType is CustomerType.LOYAL_CUSTOMER or CustomerType.ONLY_SNACKS_CUSTOMER)
                    {
                        continue;
                    }

                    foreach (var item in customer.customerOrder.orderItems)
                    {
                        if (string.IsNullOrWhiteSpace(item))
                        {
                            // The customer is given by its zero-based place in the list, so the
                            // first one reads 0, while the level is given by its levelNumber. Two
                            // blank items in one order produce two identical lines.
                            var line = string.Format(CultureInfo.InvariantCulture, "Error in - Restaurant - {0}, Level - {1}, Customer Order - {2}",
                                reference.restaurantData.restaurantName, level.level.levelNumber, position);
                            debugStrings.Add(line);
                            Log.Error(line);
                        }
                    }
                }
            }
        }
    }
}
