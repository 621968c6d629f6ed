/*
 * Offers three sizing choices: no constraint, minimum size or preferred size.
 */
namespace Pantrywick.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
