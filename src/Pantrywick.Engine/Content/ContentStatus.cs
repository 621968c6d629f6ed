/*
 * Records how an operation ended; None means no outcome yet.
 */
namespace Pantrywick.Engine.Content;

public enum ContentStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}
