namespace QuarnProj;

/// <summary>Platform-specific store operations.</summary>
public interface IExtensionProvider
{
    /// <summary>Asks the store to deliver again the purchases it holds; the answer tells whether it could.</summary>
    void RestoreTransactions(Action<bool> onDone);
}
