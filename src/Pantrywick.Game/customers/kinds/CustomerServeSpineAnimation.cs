namespace QuarnProj;

/// <summary>A leaving animation only for the listed states and moods (a cheer for a customer that leaves happy).</summary>
public sealed class CustomerServeSpineAnimation : BaseExtraCustomerSpineAnimation
{
    public List<CustomerState> allowedCustomerStates = new();
    public List<MoodState> allowedMoodStates = new();

    public override bool CanPlayAnimation() =>
        baseCustomer != null &&
        allowedCustomerStates.Contains(baseCustomer.myCustomerState) &&
        allowedMoodStates.Contains(baseCustomer.myMood?.moodState ?? MoodState.NONE);
}
