namespace QuarnProj;

/// <summary>A step that shows more overlay records than its own (the cook-wait and dispenser-wait kinds): the authoring size pass reaches them too.</summary>
public interface IExtraViewDataStep
{
    IEnumerable<TutorialViewData> ExtraViewDatas { get; }
}
