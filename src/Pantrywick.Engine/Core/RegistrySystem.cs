namespace Pantrywick.Engine.Core;

/// <summary>
/// A frame system that steps every registered member once per frame, in the order they were added. Members
/// register while enabled; one added during a pass is stepped from the next frame, one removed is skipped at
/// once, and the holes are compacted after the pass.
/// </summary>
public abstract class RegistrySystem<T> : IFrameSystem
    where T : class
{
    private readonly SparseList<T> _members = new(minHoles: 16);

    /// <summary>Registered members.</summary>
    public int Count => _members.LiveCount;

    public void RunFrame()
    {
        var scaled = GameTime.DeltaTime;
        var unscaled = GameTime.UnscaledDeltaTime;
        var count = _members.Count;
        for (var i = 0; i < count; i++)
        {
            var member = _members[i];
            if (member != null)
            {
                Step(member, scaled, unscaled);
            }
        }

        _members.Compact();
    }

    /// <summary>Advances one member by this frame's scaled or unscaled time, as the member's mode says.</summary>
    protected abstract void Step(T member, float scaled, float unscaled);

    internal void Add(T member) => _members.AddUnique(member);

    internal void Remove(T member) => _members.Remove(member);
}
