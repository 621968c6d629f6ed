using System.Collections;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

/// <summary>A manager that initialises inside the call and records when it woke and was initialised.</summary>
internal sealed class SerialProbe : Behaviour, ManagerInitBehaviour
{
    public int AwakeFrame = -1;
    public int InitFrame = -1;
    public int InitCount;

    public void OnInitManager()
    {
        InitFrame = GameTime.FrameCount;
        InitCount++;
    }

    protected override void Awake() => AwakeFrame = GameTime.FrameCount;
}

/// <summary>A manager whose initialisation waits scaled seconds (or returns no routine at all).</summary>
internal sealed class AsyncProbe : Behaviour, ManagerInitIenumeratorBehaviour
{
    public float Seconds = 0.5f;
    public bool ReturnNothing;
    public int AwakeFrame = -1;
    public int InitCount;
    public int DoneFrame = -1;

    public Routine? OnInitManager()
    {
        InitCount++;
        return ReturnNothing ? null : StartRoutine(Body());
    }

    protected override void Awake() => AwakeFrame = GameTime.FrameCount;

    private IEnumerator Body()
    {
        yield return Wait.Seconds(Seconds);
        DoneFrame = GameTime.FrameCount;
    }
}

/// <summary>
/// A start scene as the builder makes it, with managers chosen by the test: the sequencer, its inactive
/// manager objects, the UI registry and the start screen with its boot view.
/// </summary>
internal sealed class StartupScene
{
    public ManagerInit Sequencer = null!;
    public SceneObject Managers = null!;
    public InitView Boot = null!;
    public MainView Main = null!;
    public SceneObject PlayButtons = null!;

    /// <summary>Each manager object holds one probe; the list holds the given entries in order.</summary>
    public static StartupScene Build(Action<SceneObject, List<ManagerInitInfo>> addManagers)
    {
        var scene = new StartupScene();
        using (Runtime.BeginBuild())
        {
            scene.Sequencer = new SceneObject("ManagerInit").AddComponent<ManagerInit>();
            scene.Managers = new SceneObject("Managers");
            scene.Sequencer.managersParent = scene.Managers;
            addManagers(scene.Managers, scene.Sequencer.managerInitInfos);

            var mainObject = new SceneObject("MainView");
            scene.Main = mainObject.AddComponent<MainView>();
            var bootObject = new SceneObject("InitView", mainObject);
            bootObject.SetActive(false);
            scene.Boot = bootObject.AddComponent<InitView>();
            scene.Main.panelInitView = scene.Boot;
            scene.PlayButtons = new SceneObject("PlayButtons", mainObject);
            scene.PlayButtons.SetActive(false);
            scene.Main.playButtonsParent = scene.PlayButtons;

            new SceneObject("HomeUIManager").AddComponent<HomeUIManager>().panelMainView = scene.Main;
        }

        return scene;
    }

    public static T AddManager<T>(SceneObject managers, string name) where T : Behaviour, new() =>
        ManagerObjects.Add<T>(managers, name);

    public bool CalledBack => PlayButtons.ActiveSelf;
}
