namespace QuarnProj;

/// <summary>The attribution service: started once, told of pause and resume, sent events and ad revenue.</summary>
public interface IAttributionService
{
    void Start(AdjustConfig config);

    void Pause();

    void Resume();

    void TrackEvent(AdjustEvent adjustEvent);

    void TrackAdRevenue(AdjustAdRevenue adRevenue);
}
