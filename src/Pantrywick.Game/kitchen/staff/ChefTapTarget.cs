using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>
/// A kitchen object that hears world taps itself and tells its behaviour through <see cref="IChefTapStep"/>;
/// the tap runs the one <see cref="ChefTap"/> path. Beyond it, a refused tap queues nothing, and it and a step
/// that cannot act give the object a short shake besides "WrongAction".
/// </summary>
public sealed class ChefTapTarget : Behaviour, IWorldPointerHandler
{
    public const float ShakeSeconds = 0.25f;

    public BasePlayer? player;
    public PlayerActionMarker? playerActionMarker;
    public bool playTapSound = true;

    /// <summary>Off where a world tap button (which the level's input switch turns off) calls <see cref="OnTap"/> instead.</summary>
    public bool hearWorldTaps = true;

    /// <summary>The object's own behaviour at the chef's arrival; found on this object when left empty.</summary>
    public IChefTapStep? step;

    private float _shake;
    private Vector3 _rest;

    public int RefusedTaps { get; private set; }

    public void OnWorldTap()
    {
        if (hearWorldTaps)
        {
            OnTap();
        }
    }

    public void OnTap()
    {
        if (player == null || step == null || !step.CanTakeTap(player))
        {
            Refuse();
            return;
        }

        var chef = player;
        ChefTap.Queue(chef, playerActionMarker, step.InteractableNodes, step.TapPosition, () =>
        {
            if (!step.OnChefArrived(chef))
            {
                WrongAction();
            }
        }, playTapSound);
    }

    protected override void Awake()
    {
        step ??= GetComponent<IChefTapStep>();
    }

    protected override void Update()
    {
        if (_shake <= 0f)
        {
            return;
        }

        // Real time: a paused kitchen still answers a refused tap.
        _shake -= GameTime.UnscaledDeltaTime;
        var offset = _shake > 0f ? MathF.Sin(_shake * 80f) * 0.06f * (_shake / ShakeSeconds) : 0f;
        Transform.LocalPosition = _rest + new Vector3(offset, 0f, 0f);
    }

    private void Refuse()
    {
        RefusedTaps++;
        WrongAction();
    }

    private void WrongAction()
    {
        ChefTap.Refuse();
        if (_shake <= 0f)
        {
            _rest = Transform.LocalPosition;
        }

        _shake = ShakeSeconds;
    }
}
