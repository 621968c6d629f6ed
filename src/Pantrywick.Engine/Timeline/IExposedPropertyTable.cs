namespace Pantrywick.Engine.Timeline;

/// <summary>Where a cinematic asset's references to scene objects are resolved: the sequencer that plays it.</summary>
public interface IExposedPropertyTable
{
    object? GetReferenceValue(string name);

    void SetReferenceValue(string name, object? value);
}
