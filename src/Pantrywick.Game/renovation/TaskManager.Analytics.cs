/*
 * Passes decor choices on to AnalyticsManager, one method per case, so a caller picks the logged
 * event by picking the method: first selection or reselection, each either plain, with an ad, or
 * with the ad task received. The object id and theme index go through unchanged, and no
 * TaskManager state is read or written.
 */
namespace QuarnProj;

/// <summary>The theme panel's decor-choice events, forwarded to analytics.</summary>
public partial class TaskManager
{
    public void AnalyticsEvent_MetaDecoreSelection(string objectId, int themeIndex) => AnalyticsManager.LogMetaDecorSelection(objectId, themeIndex);

    public void AnalyticsEvent_MetaDecorReSelection(string objectId, int themeIndex) => AnalyticsManager.LogMetaDecorReSelection(objectId, themeIndex);

    public void AnalyticsEvent_MetaDecoreSelectionWithAd(string objectId, int themeIndex) => AnalyticsManager.LogAdMetaTaskClicked(objectId, themeIndex);

    public void AnalyticsEvent_MetaDecoreReSelectionWithAd(string objectId, int themeIndex) => AnalyticsManager.LogAdMetaTaskReselectionClicked(objectId, themeIndex);

    public void AnalyticsEvent_MetaDecoreSelectionWithAdTaskReceived(string objectId, int themeIndex) => AnalyticsManager.LogAdMetaTaskReceived(objectId, themeIndex);

    public void AnalyticsEvent_MetaDecoreReSelectionWithAdTaskReceived(string objectId, int themeIndex) => AnalyticsManager.LogAdMetaTaskReselectionRecevied(objectId, themeIndex);
}
