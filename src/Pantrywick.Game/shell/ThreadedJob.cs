using System.Collections;

namespace QuarnProj;

/// <summary>
/// Base of work run on a worker thread and awaited from a routine on the main thread. The runtime cannot
/// abort a thread, so <see cref="Abort"/> raises <see cref="IsAbortRequested"/> for the work to observe.
/// A derived job that hands results to the main thread guards them itself.
/// </summary>
public class ThreadedJob
{
    protected Thread? m_Thread;

    private volatile bool _abortRequested;

    public bool IsAbortRequested => _abortRequested;

    public virtual void Start()
    {
        _abortRequested = false;
        m_Thread = new Thread(ThreadFunction) { IsBackground = true, Name = GetType().Name };
        m_Thread.Start();
    }

    public virtual void Abort()
    {
        _abortRequested = true;
    }

    protected virtual void ThreadFunction()
    {
        OnFinished();
    }

    public virtual bool IsDone() => m_Thread is { IsAlive: false };

    public virtual bool IsSuccess() => true;

    protected virtual void OnFinished()
    {
    }

    /// <summary>Ends as soon as the work is done, checking once per frame.</summary>
    public IEnumerator WaitFor()
    {
        while (!IsDone())
        {
            yield return null;
        }
    }
}
