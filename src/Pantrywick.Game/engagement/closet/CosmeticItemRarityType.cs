/*
 * Serves as the key that picks a closet cell's colour theme.
 */
namespace Brask.ClosetSystem;

public enum CosmeticItemRarityType
{
    COMMON = 0,
    RARE = 1,
    LEGENDARY = 2,
}
