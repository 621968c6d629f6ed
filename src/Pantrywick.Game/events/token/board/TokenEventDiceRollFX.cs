using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The two dice on screen: a split of the chosen amount (7 shows 3 and 4), tumbling for <see cref="animationTime"/> seconds.</summary>
public class TokenEventDiceRollFX : Behaviour
{
    /// <summary>Two pictures per face value: face v uses entries 2v − 2 and 2v − 1.</summary>
    public Sprite?[] diceSprite = new Sprite?[12];
    public Image? realDice1;
    public Image? realDice2;
    public string animationName = "DiceRoll";
    public float animationTime = 1f;
    public int diceRollAnimationHash;
    public int rollAmount;
    public IRng random = Rng.Shared;

    /// <summary>How far the dice tilt while they tumble, in degrees.</summary>
    public float tumbleDegrees = 25f;

    private Routine? _routine;

    /// <summary>The faces shown: the left die, the right die.</summary>
    public (int Left, int Right) Faces { get; private set; }

    /// <summary>The split of an amount clamped to 2…12: the smaller half on the left.</summary>
    public static (int Left, int Right) Split(int rollValue)
    {
        var v = Math.Clamp(rollValue, TokenEventDiceRollHandler.MinRoll, TokenEventBoard.MaxRoll);
        var left = v / 2;
        return (left, v - left);
    }

    public void ShowView(int rollValue, Action<int> onComplete)
    {
        var (left, right) = Split(rollValue);
        rollAmount = left + right;
        SetDiceNumbers(left, right);
        SceneObject.SetActive(true);
        if (_routine is { IsRunning: true })
        {
            StopRoutine(_routine);
        }

        _routine = StartRoutine(Roll(onComplete));
    }

    public void HideView() => SceneObject.SetActive(false);

    public void SetDiceNumbers(int left, int right)
    {
        Faces = (left, right);
        SetFace(realDice1, left);
        SetFace(realDice2, right);
    }

    protected override void Awake() => diceRollAnimationHash = animationName.GetHashCode(StringComparison.Ordinal);

    protected override void Update()
    {
        if (DevelopmentKeys.Down(Key.Space))
        {
            SetDiceNumbers(1, 5);
        }
    }

    private void SetFace(Image? die, int value)
    {
        var first = (2 * Math.Clamp(value, 1, 6)) - 2;
        if (die != null && diceSprite.Length >= first + 2)
        {
            die.Sprite = diceSprite[first + random.Range(0, 2)];
        }
    }

    private IEnumerator Roll(Action<int> onComplete)
    {
        var elapsed = 0f;
        while (elapsed < animationTime)
        {
            // A tumble that settles: the tilt shrinks to nothing by the end.
            var tilt = tumbleDegrees * MathF.Sin(elapsed * 18f) * (1f - (elapsed / animationTime));
            Tilt(realDice1, tilt);
            Tilt(realDice2, -tilt);
            yield return null;
            elapsed += GameTime.DeltaTime;
        }

        Tilt(realDice1, 0f);
        Tilt(realDice2, 0f);
        HideView();
        onComplete(rollAmount);
    }

    private static void Tilt(Image? die, float degrees)
    {
        if (die != null)
        {
            die.Transform.LocalRotation = degrees;
        }
    }
}
