namespace Pantrywick.Engine.Core;

/// <summary>
/// A prefab: a factory that builds a fresh object tree. <see cref="SceneObject.Instantiate(Template, Transform?)"/>
/// runs it inside a build scope, so components are configured before they wake.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal SceneObject Build() => _build();
}
