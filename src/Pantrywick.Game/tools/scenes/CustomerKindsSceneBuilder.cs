/*
 * Builds a grid of customers from templates, first one per regular look and then one per special
 * kind, and registers that build under a scene name. Build makes the camera and a list of label
 * and template pairs, and Place turns each pair into a customer with a slot, sample orders,
 * bubble, mood and caption. ShowProps is called midway through Place and adds what depends on the
 * customer's runtime type. The order in Place matters: the slot is assigned before the animation
 * controller receives it, and the orders are filled before ShowProps empties or hides some of
 * their food.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Text;

namespace QuarnProj;

/// <summary>
/// A developer gallery of every customer kind beside a regular customer: each stands in its own look with its
/// tell, its bubble open on a sample order and the props its rule shows (countdown bar and menu card, thinking
/// cloud, placeholder dishes), alternating the facing so both sides can be checked.
/// </summary>
public static class CustomerKindsSceneBuilder
{
    public const string SceneName = "CustomerKinds";
    public const int Columns = 5;

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.OrthographicSize = 10f;
        camera.BackgroundColor = Color.FromBytes(0xF7, 0xE3, 0xC0);

        // Place strips the "regular " prefix again to find the look's index, so both spots must
        // use the same text.
        var entries = CustomerTemplate.Looks.Select(l => (Label: $"regular {l}", Template: CustomerTemplate.Create(l))).ToList();
        entries.AddRange(CustomerKindTemplates.Kinds.Select(k => (k.Key, CustomerKindTemplates.Create(k))));
        for (var i = 0; i < entries.Count; i++)
        {
            // Centres the columns on x = 0: with five columns, column 0 lands at (0 - 2) * 6.6 =
            // -13.2, column 2 at 0 and column 4 at 13.2.
            var x = (i % Columns - (Columns - 1) * 0.5f) * 6.6f;
            // The integer division picks the row before the scaling, so entries 0 to 4 stand at
            // 4.2, 5 to 9 at -2.2 and 10 to 14 at -8.6.
            var y = 4.2f - i / Columns * 6.4f;
            // An odd column count makes vertical neighbours face opposite ways too: entry 0 gets
            // 1, entry 5 below it gets -1.
            Place(entries[i].Label, entries[i].Template, new Vector3(x, y, 0f), i % 2 == 0 ? 1 : -1);
        }
    }

    private static void Place(string label, Template template, Vector3 at, int facing)
    {
        var obj = SceneObject.Instantiate(template);
        obj.Transform.Position = at;
        var customer = obj.GetComponent<BaseCustomer>()!;

        // A stand-in counter place carries the facing, as a real slot does for the bubble's layout.
        customer.mySlot = new SceneObject($"{label} place").AddComponent<CustomerSlot>();
        customer.mySlot.facingDirection = facing;
        customer.OnMultiplyDirectionScaleToObjects();
        customer.customerCharacterAnimationController?.OnInitController(customer.mySlot);

        var sample = new ServableObject(new Signature("Sample"), ServableType.MAIN_DISH);
        var shown = customer is HungryCustomer ? 3 : 2;
        // The slot count caps the loop, so a customer with fewer order slots than planned gets
        // fewer dishes.
        for (var k = 0; k < shown && k < customer.customerFoodOrderSlots.Count; k++)
        {
            customer.customerFoodOrderSlots[k].OnInitOrder(new ServableObject(sample));
        }

        ShowProps(customer);

        // The first two regulars carry the token event's token, one facing each way, as token customers do.
        var regular = Array.IndexOf(CustomerTemplate.Looks, label.Replace("regular ", string.Empty, StringComparison.Ordinal));
        customer.ShowToken(regular is 0 or 1, TokenType.Shell);
        customer.Bubble?.SetActive(true);
        customer.myMood?.SceneObject.SetActive(true);
        customer.orderBGSizeSetter?.OnInitBG();
        if (customer.myMood != null)
        {
            // The starting mood must be set before the refresh and the animation update that
            // follow it.
            customer.myMood.moodInit = customer is ImpatientCustomer impatient ? impatient.startingMood : 0.9f;
            customer.myMood.OnRefreshMood();
            customer.OnChangeCustomerAnimationState();
        }

        var text = new SceneObject($"{label} label").AddComponent<TextRenderer>();
        text.Transform.Position = at + new Vector3(0f, -0.7f, 0f);
        text.Text = label;
        text.Font = Fonts.Title;
        text.FontSize = 0.5f;
        text.Size = new Vector2(6f, 0.8f);
        text.Color = Color.FromBytes(0x5A, 0x3A, 0x2E);
        text.SortingOrder = 900;
    }

    /// <summary>
    /// Needs the orders already filled. A customer that matches no case keeps the plain look Place
    /// gave it.
    /// </summary>
    private static void ShowProps(BaseCustomer customer)
    {
        switch (customer)
        {
            case PickyCustomer picky:
                picky.secondPopupBG?.SceneObject.SetActive(true);
                picky.menuCardAnimators.FirstOrDefault()?.SceneObject.SetActive(true);
                picky.customerFoodOrderSlots[0].foodSlot?.Empty();
                break;
            case IndecisiveCustomer indecisive:
                // Takes the second card, where the picky case takes the first; a list that is too
                // short yields null and nothing is shown.
                indecisive.menuCardAnimators.Skip(1).FirstOrDefault()?.SceneObject.SetActive(true);
                indecisive.customerFoodOrderSlots[1].SetFoodShown(false);
                break;
            case ForgetfullCustomer forgetful:
                forgetful.SetFoodState(0, false);
                break;
            case LoyalCustomer or OnlyDrinkCustomer or OnlySnackCustomer:
                var dishes = customer switch
                {
                    LoyalCustomer l => l.emptyDishes,
                    OnlyDrinkCustomer d => d.drinkDishes,
                    _ => ((OnlySnackCustomer)customer).snackDishes,
                };
                // Two rounds match the two sample orders these kinds get, so the dish list and the
                // order slots both need at least two entries. Each empty dish goes on while the
                // food picture in the same slot goes off.
                for (var k = 0; k < 2; k++)
                {
                    dishes[k].SetActive(true);
                    if (customer.customerFoodOrderSlots[k].foodSlot is CustomerFoodSlot food)
                    {
                        food.itemPicture?.SceneObject.SetActive(false);
                    }
                }

                break;
        }
    }
}
