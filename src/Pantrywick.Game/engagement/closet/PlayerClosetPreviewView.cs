using System.Numerics;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The profile page's outfit panel: the shown profile's worn outfit, and previous and next arrows that put
/// its owned outfits on the preview one by one, under the count of the profile's owned outfits.
/// </summary>
public class PlayerClosetPreviewView : Behaviour
{
    public const string CountFormat = "Outfits Owned : {0}";

    /// <summary>The heroine's height, hat to shadow, at scale 1, in interface units.</summary>
    private const float HeroineHeight = 310f;

    public PreviewView? previewView;
    public Button? nextButton;
    public Button? prevButton;
    public Text? availableSkinCountText;
    public int currentSelectedSkin;
    public PlayerProfileInformation? playerProfileInformation;

    private int Count => playerProfileInformation?.availableClosetItems.Count ?? 0;

    public virtual void OnInitPlayerClosetPreviewView(PlayerProfileInformation playerProfileInformation)
    {
        this.playerProfileInformation = playerProfileInformation;
        previewView?.OnInitView(new PlayerSkinData(playerProfileInformation.equippedPlayerSkinData));
        currentSelectedSkin = 0;
        UiLabel.Set(availableSkinCountText, string.Format(System.Globalization.CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(CountFormat), Count));
        RefreshArrows();
    }

    public void OnButtonClick_Next() => Step(1);

    public void OnButtonClick_Previous() => Step(-1);

    private void Step(int step)
    {
        if (playerProfileInformation == null || Count == 0)
        {
            return;
        }

        currentSelectedSkin = Math.Clamp(currentSelectedSkin + step, 0, Count - 1);
        if (ClosetSystemManager.GetCosmeticItem(playerProfileInformation.availableClosetItems[currentSelectedSkin].id) is { } item)
        {
            previewView?.previewPlayer?.OnEquipCosmeticItem(item);
        }

        RefreshArrows();
    }

    private void RefreshArrows()
    {
        if (nextButton != null)
        {
            nextButton.Interactable = currentSelectedSkin < Count - 1;
        }

        if (prevButton != null)
        {
            prevButton.Interactable = currentSelectedSkin > 0;
        }
    }

    /// <summary>The panel: the heroine over her stage, the count under her, an arrow on either side of it.</summary>
    public static PlayerClosetPreviewView Build(RectTransform parent, Vector2 size, Vector2 at)
    {
        var panel = UiKit.Image("ClosetPreview", parent, "ui/panel-inset.svg", size, at);
        var view = panel.SceneObject.AddComponent<PlayerClosetPreviewView>();
        // The skeleton stands on its holder's middle: her feet over the count, her height what is left above.
        var foot = -(size.Y / 2f) + 60f;
        var holder = UiKit.Rect("Preview", panel.Transform, new Vector2(300f, 420f), new Vector2(0f, foot + 110f));
        var scale = Math.Min(size.X / 180f, (size.Y - 230f) / HeroineHeight);
        holder.LocalScale = new Vector3(scale, scale, 1f);
        var preview = holder.SceneObject.AddComponent<PreviewView>();
        var character = holder.SceneObject.AddComponent<PreviewPlayerUI>();
        character.spineCharacterController = holder.SceneObject.AddComponent<SkeletonGraphicSpineCharacterController>();
        preview.previewPlayer = character;
        view.previewView = preview;
        view.availableSkinCountText = UiKit.Label("Count", panel.Transform, string.Empty, 26f, new Vector2(size.X - 20f, 40f), new Vector2(0f, foot + 60f), title: true);
        var arrows = new UiRow(2, size.X - 90f, Y: foot);
        view.prevButton = UiKit.IconButton("PreviousButton", panel.Transform, "ui/button-back.svg", new Vector2(70f, 70f), arrows[0], view.OnButtonClick_Previous);
        view.nextButton = UiKit.IconButton("NextButton", panel.Transform, "ui/button-back.svg", new Vector2(70f, 70f), arrows[1], view.OnButtonClick_Next);
        view.nextButton.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        view.prevButton.SceneObject.AddComponent<ButtonSound>();
        view.nextButton.SceneObject.AddComponent<ButtonSound>();
        return view;
    }
}
