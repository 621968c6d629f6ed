/*
 * Builds a scrolling list in code and measures it in two states: frames in which nothing changes,
 * and forced layouts of the whole content. The idle part runs first and also counts the layout
 * rebuilds that happened during it, which shows whether an unchanged screen is left alone. The
 * forced rebuilds come afterwards so that they do not enter that count.
 */
using System.Diagnostics;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace Pantrywick.Bench;

/// <summary>
/// A UI screen of 300 elements (a scroll list of 60 rows, each a sliced background, a label, a button with its
/// caption and a filled bar): frame cost with nothing changing, and the cost of one full relayout.
/// </summary>
public static class UiBench
{
    public static IEnumerable<string> Run(bool quick)
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        Screen.SetSize(1280, 720);
        var texture = Textures.Register("bench/panel.png", 128f, 128f);
        var sprite = new Sprite(texture, new Pantrywick.Engine.Mathematics.Rect(0f, 0f, 128f, 128f), new Vector2(0.5f, 0.5f), 100f, new Vector4(40f, 40f, 40f, 40f));

        var canvasRect = RectTransform.Create("Canvas");
        canvasRect.SceneObject.AddComponent<Canvas>();
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        var view = RectTransform.Create("View", canvasRect);
        view.SizeDelta = new Vector2(900f, 900f);
        view.SceneObject.AddComponent<Image>().Sprite = sprite;
        view.SceneObject.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", view);
        // Anchored along the view's top edge with the pivot at the top, the content takes the
        // view's width and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 8f;
        // Rows keep their preferred height of 90 and are not stretched. Rows and gaps alone come
        // to 60 * 90 + 59 * 8 = 5,872, far more than the view's 900.
        group.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        // Starts with the canvas, the view and the content. Each row adds itself, its label,
        // button, caption and bar, so the printed total is 3 + 60 * 5 = 303.
        var elements = 3;
        for (var i = 0; i < 60; i++)
        {
            var row = RectTransform.Create("Row " + i, content);
            var background = row.SceneObject.AddComponent<Image>();
            background.Sprite = sprite;
            background.Type = ImageType.Sliced;
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 90f;
            var label = RectTransform.Create("Label", row);
            label.AnchorMin = new Vector2(0f, 0f);
            label.AnchorMax = new Vector2(0.5f, 1f);
            label.SizeDelta = Vector2.Zero;
            label.SceneObject.AddComponent<Text>().Value = "Row number " + i;
            var buttonRect = RectTransform.Create("Button", row);
            // With both anchors on one point the button does not stretch with the row; its size
            // comes from SizeDelta alone.
            buttonRect.AnchorMin = buttonRect.AnchorMax = new Vector2(1f, 0.5f);
            buttonRect.SizeDelta = new Vector2(180f, 70f);
            buttonRect.AnchoredPosition = new Vector2(-100f, 0f);
            buttonRect.SceneObject.AddComponent<Image>().Sprite = sprite;
            buttonRect.SceneObject.AddComponent<Button>();
            var caption = RectTransform.Create("Caption", buttonRect);
            caption.Stretch();
            var captionText = caption.SceneObject.AddComponent<Text>();
            captionText.Value = "Go";
            captionText.Alignment = TextAnchor.MiddleCenter;
            var bar = RectTransform.Create("Bar", row);
            bar.AnchorMin = bar.AnchorMax = new Vector2(0.6f, 0.5f);
            bar.SizeDelta = new Vector2(120f, 20f);
            var fill = bar.SceneObject.AddComponent<Image>();
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            // The fill runs through 0, 0.1 and so on up to 0.9, then starts again, so every tenth
            // bar is empty.
            fill.FillAmount = (i % 10) / 10f;
            elements += 5;
        }

        const float step = 1f / 60f;
        // The first frame runs before the counter is read, which keeps the layout work of a newly
        // built screen out of the idle count.
        Runtime.Step(step);
        var rebuildsBefore = LayoutRebuilder.RebuildCount;
        var result = BenchLoop.Run(() => Runtime.Step(step), quick);
        var idleRebuilds = LayoutRebuilder.RebuildCount - rebuildsBefore;
        var items = RenderSystem.Current.List.Count;

        var layouts = quick ? 50 : 500;
        // These 50 rebuilds are unmeasured warm-up for the timed loop that follows, in quick and
        // full runs alike.
        for (var i = 0; i < 50; i++)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < layouts; i++)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }

        watch.Stop();
        // Milliseconds times 1000 over the number of layouts: 250 ms for 500 layouts is 500 µs
        // each.
        var layoutUs = watch.Elapsed.TotalMilliseconds * 1000.0 / layouts;
        Runtime.Reset();
        yield return $"ui screen {elements} elements ({items} render items), idle: {result}, {idleRebuilds} layout rebuilds";
        yield return $"ui full relayout of {elements} elements: {layoutUs:F1} us";
    }
}
