namespace QuarnProj;

/// <summary>A web request in flight, polled from a routine.</summary>
public sealed class WebRequestOperation
{
    private readonly Task<bool>? _task;
    private readonly bool _immediateSuccess;

    public WebRequestOperation(Task<bool> task)
    {
        _task = task;
    }

    private WebRequestOperation(bool success)
    {
        _immediateSuccess = success;
    }

    /// <summary>A request that has already ended.</summary>
    public static WebRequestOperation Completed(bool success) => new(success);

    public bool IsDone => _task == null || _task.IsCompleted;

    /// <summary>A connection, protocol or data error; false while the request runs.</summary>
    public bool IsError => IsDone && !(_task == null ? _immediateSuccess : _task.Status == TaskStatus.RanToCompletion && _task.Result);
}
