namespace Pantrywick.Engine.Rendering;

/// <summary>An art folder to preload and the scale its art is drawn at on a 1080-pixel-high window (texture pixels per natural pixel).</summary>
public readonly record struct PreloadFolder(string Folder, float Scale);
