using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The top bar's lives: the count with the time to the next life (or "Full"), or the infinite window's time
/// left. Redrawn on every game-clock tick while enabled. After a level that was not won it plays the life-lost
/// animation once, on its first refresh on the map.
/// </summary>
public class LifeSystemTopBarViewComponent : BaseTopBarViewComponent
{
    public SceneObject? lifeParent;
    public SceneObject? infinateLifeParent;
    public Text? currentLivesCount;
    public Text? currentLivesTimeText;
    public Animator? animator;
    public string lifeLoseAnimation = "LifeLose";

    public LifeSystemTopBarViewComponent()
    {
        topBarViewComponentType = TopBarViewComponentType.LIFE_SYSTEM;
    }

    public override void OnRefreshTopBarComponent()
    {
        base.OnRefreshTopBarComponent();
        OnLifeRefresh();
    }

    public void OnLifeRefresh()
    {
        var lives = MetaSystemManager.Instance;
        if (lives == null)
        {
            return;
        }

        lives.OnRefreshLifeSystem();
        var counted = lives.GetRemainingInifinateLifeTimeInDouble() < 0d;

        // One group shows; the other is hidden. The shown one is not switched off first, since that would
        // end a life-lost animation that is playing on it.
        lifeParent?.SetActive(counted);
        infinateLifeParent?.SetActive(!counted);
        if (counted)
        {
            UiLabel.Set(currentLivesCount, lives.CurrentLifeCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            try
            {
                UiLabel.Set(currentLivesTimeText, lives.IsLifeFull() ? GameLocalizationManager.GetTranslation("Full") : lives.GetRemainingTimeToIncreaseLife());
            }
            catch (Exception e)
            {
                Log.Error($"Lives counter: the time text could not be built ({e.Message}); the last one stays");
            }
        }
        else
        {
            UiLabel.Set(currentLivesCount, string.Empty);
            UiLabel.Set(currentLivesTimeText, lives.GetRemainingInifinateLifeTime());
        }

        CheckForLifeLoseAnimationPlay();
    }

    public void ResetLifeSystemComponant()
    {
        lifeParent?.SetActive(false);
        infinateLifeParent?.SetActive(false);
    }

    /// <summary>Plays the life-lost state once, when the map was entered from a level that was not won.</summary>
    public void CheckForLifeLoseAnimationPlay()
    {
        if (animator == null || lifeParent is not { ActiveSelf: true })
        {
            return;
        }

        var data = SceneLoader.Instance?.GetSceneLoadData();
        if (data is { isLifeLostAnimationPlay: true })
        {
            data.isLifeLostAnimationPlay = false;
            animator.Play(lifeLoseAnimation, 0, 0f);
        }
    }

    /// <summary>Full lives: the lives-full popup; otherwise the life-restore popup.</summary>
    public void OnButtonClick_AddMoreLives()
    {
        var lives = MetaSystemManager.Instance;
        if (lives == null)
        {
            return;
        }

        if (lives.IsLifeFull())
        {
            MapSceneUIManager.Instance?.panelLivesFullView?.ShowView();
            return;
        }

        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(false);
        CommonUIManger.Instance?.lifeRestoreView?.ShowView();
    }

    protected override void OnEnable() => Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => OnLifeRefresh()));
}
