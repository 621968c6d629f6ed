using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Marks an element as part of a popup's interface; it has no behaviour of its own.</summary>
public class SetPopupUI : Behaviour
{
}
