using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The sous-chef: a second character who works the sous-chef topping stations on his own. He is in the level
/// only when one of his stations is unlocked at the current level; the player never steers him.
/// </summary>
public sealed class SoueChef : Behaviour, IElementInitBehaviour
{
    public int soueChefSortOrder;
    public List<SoueChefToppingAdder> myToppingAdders = new();
    public SoueChefCharacterController? soueChefCharacterController;
    public SoueChefPathFinder? soueChefPathFinder;

    /// <summary>The character's template; made by <see cref="SoueChefCharacterTemplate"/> unless a scene gives its own.</summary>
    public Template? characterTemplate;

    protected override void OnEnable() => Own(EventManager.Sources.onStopGame.Subscribe(() => soueChefPathFinder?.StopMovementCoroutine()));

    public void Init()
    {
        if (GameplayManager.Instance is { } gameplay)
        {
            gameplay.soueChef = this;
        }

        var available = IsAnySoueChefToppingAdderUnlocked();
        if (RestaurantManager.Instance?.currentOpenRestaurant is { } restaurant)
        {
            restaurant.isSoueChefAvailable = available;
        }

        if (!available)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        if (soueChefCharacterController.IsAlive() || characterTemplate == null)
        {
            return;
        }

        var character = SceneObject.Instantiate(characterTemplate, Transform);
        if (character.GetComponent<WorldSpriteSortOrderHandler>() is { } sorting)
        {
            sorting.OnSetParent(Transform);
            if (soueChefPathFinder != null)
            {
                soueChefPathFinder.worldSpriteSortOrderHandler = sorting;
            }

            sorting.OnSpriteOrderChange();
        }

        soueChefCharacterController = character.GetComponentInChildren<SoueChefCharacterController>();
        if (soueChefCharacterController == null)
        {
            return;
        }

        soueChefCharacterController.soueChef = this;
        soueChefCharacterController.OnInitController();
        soueChefCharacterController.OnSetSortOrder(soueChefSortOrder);
        soueChefCharacterController.OnChangeCharacterStateTo(SoueChefCharacterState.IDLE);
    }

    public bool IsAnySoueChefToppingAdderUnlocked() => myToppingAdders.Any(a => a.IsToppingAdderUnlocked());

    public bool IsAnyChoppingProcessOn() => myToppingAdders.Any(a => a.soueChefToppingAdderState == SoueChefToppingAdderState.IN_PROCESS);

    public void OnGameWin()
    {
        if (soueChefCharacterController.IsAlive())
        {
            soueChefCharacterController!.OnWinAnimation();
        }
    }
}
