/*
 * Declares a callback signature that takes nothing and returns nothing.
 */
namespace QuarnProj;

public delegate void OnRefreshTopBarComponentSystem();
