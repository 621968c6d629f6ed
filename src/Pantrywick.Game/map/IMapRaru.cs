using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The heroine as task clips and the theme panel see her. The world's character spawner holds the one that walks
/// the map (<see cref="IsomatricWorldArea.GetMapRaru"/>); without her, clip steps that pose her end at once.
/// </summary>
public interface IMapRaru
{
    /// <summary>Stops wandering, hides her bubble, plays an idle pose and stands at <paramref name="spawnAt"/> facing <paramref name="lookAt"/>.</summary>
    void OnTaskBegin(Transform? spawnAt, Transform? lookAt);

    /// <summary>Plays a random task-complete pose.</summary>
    void OnTaskComplete();

    /// <summary>Resumes wandering (after her own short wait).</summary>
    void OnResumeRaru();

    /// <summary>How many clips play on the base layer of her animation state machine right now.</summary>
    int GetBaseLayerClipCount();
}
