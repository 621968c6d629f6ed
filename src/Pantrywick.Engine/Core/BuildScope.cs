namespace Pantrywick.Engine.Core;

/// <summary>
/// While open, new objects do not wake; when the outermost scope closes, the built trees wake in order.
/// Scene builders and template instantiation use it so that components are configured before Awake.
/// </summary>
public readonly struct BuildScope : IDisposable
{
    public void Dispose() => Runtime.EndBuild();
}
