using System.Collections;

namespace Pantrywick.Engine.Content;

/// <summary>
/// A running catalogue operation with a result of type <typeparamref name="T"/>. Its work is a body that the
/// content system advances once per frame, so an operation is never done within the call that started it.
/// </summary>
public sealed class ContentOperation<T> : IContentOperation
{
    private IEnumerator? _body;
    private Action? _cleanup;

    internal ContentOperation(string key)
    {
        Key = key;
    }

    public string Key { get; }

    public bool IsDone { get; private set; }

    public ContentStatus Status { get; private set; }

    public float PercentComplete { get; internal set; }

    public ContentFailure Failure { get; private set; }

    public string Error { get; private set; } = string.Empty;

    public bool IsReleased { get; private set; }

    /// <summary>The result once succeeded; default otherwise and after release.</summary>
    public T? Result { get; private set; }

    internal void Begin(IEnumerator body) => _body = body;

    /// <summary>Runs when the operation ends or is released (closing files it holds open).</summary>
    internal void OnEnd(Action cleanup) => _cleanup += cleanup;

    internal void Succeed(T result)
    {
        Result = result;
        Status = ContentStatus.Succeeded;
        PercentComplete = 1f;
    }

    internal void Fail(ContentFailure failure, string error)
    {
        Result = default;
        Status = ContentStatus.Failed;
        Failure = failure;
        Error = error;
    }

    /// <summary>Advances the body by one step; true while it still runs.</summary>
    internal bool Step()
    {
        if (IsDone)
        {
            return false;
        }

        bool running;
        try
        {
            running = _body != null && _body.MoveNext();
        }
        catch (IOException ex)
        {
            Fail(ContentFailure.Unreadable, $"Content \"{Key}\": {ex.Message}");
            running = false;
        }
        catch (UnauthorizedAccessException ex)
        {
            Fail(ContentFailure.Unreadable, $"Content \"{Key}\": {ex.Message}");
            running = false;
        }

        if (!running)
        {
            Finish();
        }

        return running;
    }

    /// <summary>Ends the operation if it still runs and drops its result.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        if (!IsDone)
        {
            Fail(ContentFailure.Released, $"Content \"{Key}\": released before it ended");
            Finish();
        }

        Result = default;
    }

    private void Finish()
    {
        if (Status == ContentStatus.None)
        {
            Fail(ContentFailure.Unreadable, $"Content \"{Key}\": the operation ended without a result");
        }

        IsDone = true;
        (_body as IDisposable)?.Dispose();
        _body = null;
        var cleanup = _cleanup;
        _cleanup = null;
        cleanup?.Invoke();
    }
}
