using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One goal row of the level popups: the goal's icon and its target.</summary>
public class QuantityLevelGoalView
{
    public SceneObject? parent;
    public Image? goalImage;
    public Text? targetQuantityText;

    /// <summary>The texts whose outline and shadow take the theme's colours; the target text itself when unset.</summary>
    public Text? targetQuantityOutline;
    public Text? targetQuantityShadow;

    public void Set(Pantrywick.Engine.Rendering.Sprite? sprite, string text)
    {
        parent?.SetActive(true);
        if (goalImage != null)
        {
            goalImage.Sprite = sprite;
        }

        UiLabel.Set(targetQuantityText, text);
    }

    /// <summary>
    /// Hides every row, then fills one row per goal ("x" and its target) and after them one per event constraint
    /// (its icon, no text). Rows beyond the ones a level needs stay hidden; a level with more items than rows
    /// shows the first rows only.
    /// </summary>
    public static void Fill(IReadOnlyList<QuantityLevelGoalView> rows, LevelInfo? level)
    {
        foreach (var row in rows)
        {
            row.parent?.SetActive(false);
        }

        if (level == null)
        {
            return;
        }

        var sprites = DataManager.Instance?.commonSpriteData;
        var index = 0;
        foreach (var goal in level.levelGoalInfo.levelGoalTypeInfos)
        {
            if (index >= rows.Count)
            {
                return;
            }

            rows[index++].Set(sprites?.GetLevelGoalSprite(goal.levelGoalType), "x" + goal.goalTarget.ToString(CultureInfo.InvariantCulture));
        }

        foreach (var constraint in level.levelConstraintInfo.otherConstraints)
        {
            if (index >= rows.Count)
            {
                return;
            }

            rows[index++].Set(sprites?.GetLevelSpecialConstraintSprite(constraint), string.Empty);
        }
    }

    /// <summary>Places the shown rows side by side, <paramref name="spacing"/> apart, centred as a group: a single card sits in the middle.</summary>
    public static void CentreShown(IReadOnlyList<QuantityLevelGoalView> rows, float spacing)
    {
        var shown = rows.Where(r => r.parent is { ActiveSelf: true } && r.parent.Transform is RectTransform).Select(r => (RectTransform)r.parent!.Transform).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            shown[i].AnchoredPosition = new System.Numerics.Vector2(-spacing * (shown.Count - 1) / 2f + spacing * i, shown[i].AnchoredPosition.Y);
        }
    }
}
