/*
 * Assembles the theme panel in code and returns the RenderElementChangeView that drives it. Build
 * adds the view to an inactive root first, so that button callbacks can be bound to its methods,
 * then lays out the strip, title, theme buttons and action buttons and stores the buttons in the
 * view's fields. BuildThemeButton leaves its card hidden; RenderStyleUIView.OnInitView shows it
 * once it is given a theme. The order of renderStyleUIViews matches the index each card reports
 * when pressed.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the theme panel: a strip along the bottom of the map canvas, so the object stays in view above it.</summary>
public static class RenderElementChangeViewBuilder
{
    public const string Title = "Choose a style";
    public const int ButtonCount = 4;
    private const float StripHeight = 330f;

    public static RenderElementChangeView Build(RectTransform canvas, GraphicRaycaster? raycaster)
    {
        var root = UiKit.Fill("RenderElementChangeView", canvas);
        // Switched off before the view component is added, so the view is not active while its
        // fields are still empty; Build returns it still inactive.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<RenderElementChangeView>();
        view.panelGraphicsRaycaster = raycaster;

        // The centre lies at -540 + 165 + 16 = -359, which puts the strip's lower edge at -524, 16
        // above -540. A new StripHeight keeps that gap, and the ribbon and close button follow
        // because they are placed from half of it.
        var strip = UiKit.Image("Strip", root, "ui/panel.svg", new Vector2(1500f, StripHeight), new Vector2(0f, -540f + (StripHeight / 2f) + 16f));
        strip.RaycastTarget = true;
        var ribbon = UiKit.Image("Ribbon", strip.Transform, "ui/ribbon-title.svg", new Vector2(560f, 104f), new Vector2(0f, (StripHeight / 2f) + 8f));
        LocalizedLabel.Localized(UiKit.Label("Title", ribbon.Transform, Title, 42f, new Vector2(420f, 64f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true), Title);

        const float spacing = 250f;
        // Centres the row on -110 to leave the right end for the action buttons: -(3 * 250 / 2) -
        // 110 = -485, so the buttons stand at -485, -235, 15 and 265. The last 220-wide holder
        // ends at 375, short of the action buttons' left edge at 410.
        var firstX = -((ButtonCount - 1) * spacing / 2f) - 110f;
        for (var i = 0; i < ButtonCount; i++)
        {
            view.renderStyleUIViews.Add(BuildThemeButton(strip.Transform, i, new Vector2(firstX + (i * spacing), -10f), view));
        }

        view.cancelButton = UiKit.IconButton("CancelButton", strip.Transform, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(-700f, (StripHeight / 2f) - 30f), view.OnButtonClick_Close);
        view.selectButton = UiKit.Button("SelectButton", strip.Transform, "green", "Select", new Vector2(300f, 120f), new Vector2(560f, -10f), view.OnButtonClick_Select, 44f);
        // Takes the same place and size as the select button, so only one of the two should show
        // at a time; this one is hidden before Build returns.
        view.watchAdButton = UiKit.Button("WatchAdButton", strip.Transform, "purple", "Unlock", new Vector2(300f, 120f), new Vector2(560f, -10f), view.OnButtonClick_WatchAd, 44f);
        // The panel is built inactive: the label is found by name, as a search of active children finds nothing.
        if (view.watchAdButton.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } unlock)
        {
            // Makes room for the ad icon added below: the icon covers -130 to -60 across, and the
            // label, 190 wide around 34, covers -61 to 129.
            unlock.RectTransform.AnchoredPosition = new Vector2(34f, 5f);
            unlock.RectTransform.SizeDelta = new Vector2(190f, 90f);
        }

        UiKit.Image("AdIcon", view.watchAdButton.Transform, "icons/ad-video.svg", new Vector2(70f, 70f), new Vector2(-95f, 5f));
        foreach (var button in new[] { view.cancelButton, view.selectButton, view.watchAdButton })
        {
            button.SceneObject.AddComponent<ButtonSound>();
            LocalizedLabel.LocalizeButton(button);
        }

        view.watchAdButton.SceneObject.SetActive(false);
        return view;
    }

    private static RenderStyleUIView BuildThemeButton(Transform parent, int index, Vector2 at, RenderElementChangeView view)
    {
        var holder = UiKit.Rect("Theme" + (index + 1), parent, new Vector2(220f, 220f), at);
        var button = holder.SceneObject.AddComponent<RenderStyleUIView>();
        button.selectionGlowImage = UiKit.Image("SelectionGlow", holder, "effects/glow-gold.svg", new Vector2(300f, 300f));
        var card = UiKit.Image("Card", holder, "ui/reward-card.svg", new Vector2(210f, 210f));
        card.RaycastTarget = true;
        button.selectButton = card.SceneObject.AddComponent<Button>();
        button.selectButton.TargetGraphic = card;

        // The selected theme's button cannot be pressed again, yet it is the one that shines, not a greyed one.
        button.selectButton.DisabledColor = Color.White;
        var bound = index;
        button.selectButton.OnClick.AddListener(() => view.OnButtonClick_ThemeSelect(bound));
        card.SceneObject.AddComponent<ButtonSound>();
        button.renderImage = UiKit.Image("Render", card.Transform, "icons/star.svg", new Vector2(170f, 170f));
        button.adSelectionGlow = UiKit.Image("AdGlow", holder, "effects/glow-purple.svg", new Vector2(130f, 130f), new Vector2(80f, 80f));
        button.adImage = UiKit.Image("AdImage", holder, "icons/ad-video.svg", new Vector2(72f, 72f), new Vector2(80f, 80f));
        // Must follow the two ad image assignments, because SetAdImage passes over an image that
        // is still null.
        button.SetAdImage(false);
        button.selectionGlowImage.SceneObject.SetActive(false);
        holder.SceneObject.SetActive(false);
        return button;
    }
}
