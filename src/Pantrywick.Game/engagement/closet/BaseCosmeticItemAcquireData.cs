namespace Brask.ClosetSystem;

/// <summary>Something a cosmetic item dresses.</summary>
public abstract class BaseCosmeticItemAcquireData
{
}
