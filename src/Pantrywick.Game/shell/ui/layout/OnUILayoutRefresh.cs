/*
 * Handler for a layout refresh request; it carries no data.
 */
namespace QuarnProj;

public delegate void OnUILayoutRefresh();
