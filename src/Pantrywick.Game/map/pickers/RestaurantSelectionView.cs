using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The restaurant picker: one card per available restaurant of the selected world. Cards are reused from one
/// opening to the next; missing ones are made from the template and extras hidden, so every card shown belongs
/// to a row of the selected world.
/// </summary>
public class RestaurantSelectionView : BaseView
{
    public Func<RestaurantSelectionButtonView>? buttonPrefab;
    public Transform? buttonParent;
    public UIAnimationViewGroup? uiAnimationViewGroup;
    public GraphicRaycaster? graphicRaycaster;
    public List<UIButtonEnabler> enablers = new();
    public Text? worldNameText;
    public List<RestaurantSelectionButtonView> generatedSelectionButtonViews = new();

    /// <summary>Distance between the middles of two cards; the shown cards are centred as one row.</summary>
    public float cardStep;

    private static MapSceneUIManager? Ui => MapSceneUIManager.Instance;

    public override void ShowView()
    {
        UiLabel.Set(worldNameText, MapSceneManager.Instance?.GetLoadedWorldMetaData()?.worldName ?? string.Empty);
        AddToOpenBaseView();
        Ui?.panelHomeView?.HideView();
        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(false);
        SceneObject.SetActive(true);
        InitButtonViews();
        InitUIButtonEnablers();
        uiAnimationViewGroup?.StartInAnimation(null, 0f);
    }

    public void InitButtonViews()
    {
        var rows = GameInfoManager.Instance?.gameInfoData?.GetAllAvailableRestaurants(WorldSelectionView.selectedWorld) ?? new List<RestaurantLevelCountInfo>();
        generatedSelectionButtonViews.RemoveAll(card => !card.IsAlive());
        for (var i = 0; i < rows.Count; i++)
        {
            if (i == generatedSelectionButtonViews.Count)
            {
                if (buttonPrefab == null)
                {
                    break;
                }

                var card = buttonPrefab();
                card.selectionView = this;
                if (buttonParent != null)
                {
                    card.Transform.SetParent(buttonParent, false);
                }

                generatedSelectionButtonViews.Add(card);
            }

            var shown = generatedSelectionButtonViews[i];
            if (cardStep > 0f && shown.Transform is RectTransform place)
            {
                place.AnchoredPosition = new System.Numerics.Vector2((i - ((rows.Count - 1) / 2f)) * cardStep, 0f);
            }

            shown.OnInitRestaurantButtonView(rows[i]);
        }

        // Cards of a world with more restaurants than this one would show another world's data.
        for (var i = rows.Count; i < generatedSelectionButtonViews.Count; i++)
        {
            generatedSelectionButtonViews[i].restaurantLevelCountInfo = null;
            generatedSelectionButtonViews[i].SceneObject.SetActive(false);
        }
    }

    public void InitUIButtonEnablers()
    {
        foreach (var enabler in enablers)
        {
            if (enabler.IsAlive())
            {
                enabler.CheckForButtonEnable();
            }
        }
    }

    public override void HideView()
    {
        RemoveFromOpenBaseView();
        SetHitTesting(false);
        PlayOut(() =>
        {
            SetHitTesting(true);
            ResetRestaurantImages();
            Ui?.panelHomeView?.ShowView();
            MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
            SceneObject.SetActive(false);
        });
    }

    public void HideViewWithAnimationOnly()
    {
        RemoveFromOpenBaseView();
        PlayOut(() =>
        {
            ResetRestaurantImages();
            SceneObject.SetActive(false);
        });
    }

    public override void OnBackButtonPressed() => HideView();

    public void ResetRestaurantImages()
    {
        foreach (var card in generatedSelectionButtonViews)
        {
            if (card.IsAlive())
            {
                card.ResetRestaurantImage();
            }
        }
    }

    /// <summary>Straight to the world picker: the home view stays hidden, or it would end up over the picker.</summary>
    public void OnButtonClick_WorldIcon()
    {
        HideViewWithAnimationOnly();
        Ui?.panelHomeView?.HideView();
        Ui?.panelWorldSelectionView?.ShowView();
    }

    private void SetHitTesting(bool state)
    {
        if (graphicRaycaster.IsAlive())
        {
            graphicRaycaster!.Enabled = state;
        }
    }

    private void PlayOut(Action done)
    {
        if (uiAnimationViewGroup != null && SceneObject.ActiveInHierarchy)
        {
            uiAnimationViewGroup.StartOutAnimation(done, 0f);
        }
        else
        {
            done();
        }
    }
}
