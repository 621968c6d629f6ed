namespace QuarnProj;

/// <summary>The store file cannot be used (damaged, locked too long, not writable); the message names the file and the reason.</summary>
public sealed class LocalBackendStoreException : Exception
{
    public LocalBackendStoreException(string message)
        : base(message)
    {
    }

    public LocalBackendStoreException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
