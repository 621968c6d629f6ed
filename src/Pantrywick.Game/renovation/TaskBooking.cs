namespace QuarnProj;

/// <summary>
/// What a task's booking reports to its caller: the task actually booked (a multi task's step, or the task
/// itself) and whether the task is now done as a whole, so it leaves the active list.
/// </summary>
public readonly record struct TaskBooking(Task Booked, bool Finished);
