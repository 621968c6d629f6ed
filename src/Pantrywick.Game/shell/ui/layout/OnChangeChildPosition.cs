/*
 * Handler that receives the child to move to the other end.
 */
using Pantrywick.Engine.UI;

namespace QuarnProj;

public delegate void OnChangeChildPosition(RectTransform child);
