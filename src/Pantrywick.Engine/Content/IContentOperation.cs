namespace Pantrywick.Engine.Content;

/// <summary>A catalogue operation polled once per frame until <see cref="IsDone"/>.</summary>
public interface IContentOperation
{
    string Key { get; }

    bool IsDone { get; }

    ContentStatus Status { get; }

    /// <summary>0 to 1.</summary>
    float PercentComplete { get; }

    ContentFailure Failure { get; }

    /// <summary>What went wrong, naming the key and the file; empty on success.</summary>
    string Error { get; }

    bool IsReleased { get; }

    /// <summary>Ends the operation if it still runs and drops its result.</summary>
    void Release();
}
