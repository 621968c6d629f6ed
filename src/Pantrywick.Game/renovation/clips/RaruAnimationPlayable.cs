namespace QuarnProj;

/// <summary>A placeholder step that ends at once.</summary>
public class RaruAnimationPlayable : BasePlayable
{
    public override void OnStartPlayable(Action actionToCallOnPlayOver)
    {
        base.OnStartPlayable(actionToCallOnPlayOver);
        OnPlayableEnd();
    }
}
