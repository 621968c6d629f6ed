namespace Pantrywick.Engine.Rendering;

/// <summary>An emitter or a sorting group (whose members are drawn in its place).</summary>
internal readonly record struct RenderEntry(IRenderEmitter? Emitter, SortingGroup? Group);
