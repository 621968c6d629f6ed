/*
 * Builds the developer plates for the login calendar, the spin wheel, the daily tasks and the
 * gems-for-ads popup. Each method makes a titled plate, adds the view component to it, hands the
 * view its input boxes and passes the view's own methods to the buttons. The view has to exist
 * before the buttons, because their handlers are bound to that instance. The calendar, spin and
 * task views switch off their own scene object when their switch is off, so sitting on the plate
 * lets them hide all of it.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

public static partial class DevPanelsBuilder
{
    /// <summary>
    /// Smaller than ButtonSize so that two inputs, two buttons and the countdown fit on one row of
    /// the 1300-wide calendar plate.
    /// </summary>
    private static readonly Vector2 SmallButton = new(200f, 76f);

    /// <summary>Under the login calendar: the claim window in minutes, the next day to claim and the countdown.</summary>
    public static DailyRewardTestView DailyRewardTestPanel(Transform root)
    {
        var plate = Plate("DailyRewardTestView", root, "Developer", new Vector2(1300f, 190f), new Vector2(0f, -440f));
        var view = plate.SceneObject.AddComponent<DailyRewardTestView>();
        // Six characters keep the number at 999999 or below, so it fits an int when SetTime parses
        // it.
        view.dailyRewardResetTimeInputField = DevPanelKit.Field(plate, "DailyRewardResetTimeInputField", "Minutes", new Vector2(150f, 64f), new Vector2(-520f, -30f), characterLimit: 6, fontSize: 30f);
        UiKit.Button("SetTimeButton", plate, "blue", "Set time", SmallButton, new Vector2(-340f, -25f), view.OnButtonClick_SetTime, 28f);
        // The typed day is the next to claim, counted from 1: 3 is stored as index 1, the last day
        // collected, and 1 is stored as -1, none collected.
        view.dailyRewardDayInputField = DevPanelKit.Field(plate, "DailyRewardDayInputField", "Day", new Vector2(120f, 64f), new Vector2(-150f, -30f), characterLimit: 3, fontSize: 30f);
        UiKit.Button("SetRewardDayButton", plate, "green", "Set day", SmallButton, new Vector2(20f, -25f), view.OnButtonClick_SetRewardDay, 28f);
        // Starts empty and is written by RefreshResetTime when the view is enabled and on each
        // clock tick.
        view.resetTimeText = UiKit.Label("ResetTimeText", plate, string.Empty, 28f, new Vector2(480f, 50f), new Vector2(380f, -25f));
        return view;
    }

    /// <summary>Beside the spin wheel: the free spin's reset in minutes and a prize index to force.</summary>
    public static DailySpinTestView DailySpinTestPanel(Transform root)
    {
        var plate = Plate("DailySpinTestView", root, "Developer", new Vector2(300f, 420f), new Vector2(-800f, -300f));
        var view = plate.SceneObject.AddComponent<DailySpinTestView>();
        // An empty box parses to -1, the one number SetTimer ignores, so pressing Set without
        // typing keeps the stored minutes.
        view.spinResetTimeField = DevPanelKit.Field(plate, "SpinResetTimeField", "Reset minutes", new Vector2(150f, 64f), new Vector2(-55f, 90f), characterLimit: 6, fontSize: 30f);
        UiKit.Button("SetTimerButton", plate, "blue", "Set", new Vector2(100f, 70f), new Vector2(80f, 93f), view.OnButtonClick_SetTimer, 26f);
        view.spinRewardIndexField = DevPanelKit.Field(plate, "SpinRewardIndexField", "Prize index", new Vector2(150f, 64f), new Vector2(-55f, -60f), characterLimit: 2, fontSize: 30f);
        // The prize index has no button: each edit goes straight to the wheel, and clearing the
        // box gives -1, which lets the wheel roll again.
        view.spinRewardIndexField.OnValueChanged.AddListener(_ => view.OnRewardIndexChanged());
        return view;
    }

    /// <summary>Beside the daily tasks: minutes to bring the reset nearer, and a finish button per card.</summary>
    public static DailyTaskTestView DailyTaskTestPanel(DailyTaskView tasks, int cards)
    {
        var plate = Plate("DailyTaskTestView", tasks.Transform, "Developer", new Vector2(360f, 420f), new Vector2(-790f, -250f));
        var view = plate.SceneObject.AddComponent<DailyTaskTestView>();
        // The finish buttons look up their cards through this reference; while it is null they do
        // nothing.
        view.dailyTaskView = tasks;
        view.time = DevPanelKit.Field(plate, "Time", "Minutes", new Vector2(140f, 64f), new Vector2(-80f, 90f), characterLimit: 6, fontSize: 30f);
        // Each press moves the last reset back again by the typed minutes, so 30 pressed twice
        // brings the next reset an hour nearer.
        UiKit.Button("ChangeTimeButton", plate, "blue", "Reset on", new Vector2(160f, 76f), new Vector2(85f, 95f), view.OnButtonClick_ChangeTime, 26f);
        for (var i = 0; i < cards; i++)
        {
            // A for loop's variable is shared by the lambdas made in it. Without this copy each
            // button would pass the loop's final value, 4 with four cards, which lies outside the
            // cards.
            var index = i;
            // Two columns, filled row by row: i = 3 gives x = 80 and, as 3 / 2 is 1, y = -100,
            // under the caption "Finish 4".
            UiKit.Button($"TestTaskComplete{i}", plate, "green", $"Finish {i + 1}", new Vector2(150f, 70f), new Vector2(i % 2 == 0 ? -80f : 80f, -20f - (i / 2 * 80f)), () => view.OnButtonClick_TestTaskComplete(index), 24f);
        }

        return view;
    }

    /// <summary>Beside the gems-for-ads popup: the reset period of its gems in minutes.</summary>
    public static WatchAdGemTestView WatchAdGemTestPanel(Transform root)
    {
        var plate = Plate("WatchAdGemTestView", root, "Developer", new Vector2(360f, 260f), new Vector2(-700f, -200f));
        var view = plate.SceneObject.AddComponent<WatchAdGemTestView>();
        // This box takes free text of up to eight characters, unlike the other boxes here, which
        // keep the kit's whole-number default.
        view.spinResetTimeField = DevPanelKit.Field(plate, "SpinResetTimeField", "Reset minutes", new Vector2(150f, 64f), new Vector2(-80f, -20f), InputContentType.Standard, 8, 30f);
        UiKit.Button("SetTimerButton", plate, "blue", "Set", new Vector2(140f, 76f), new Vector2(90f, -15f), view.OnButtonClick_SetTimer, 28f);
        return view;
    }
}
