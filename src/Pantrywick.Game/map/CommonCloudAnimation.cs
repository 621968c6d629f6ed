using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The cloud cover over a restaurant not yet reached. Its clearing animation comes with the map's tap reactions; for now it clears at once.</summary>
public class CommonCloudAnimation : Behaviour
{
    public void DoCloudAnimation() => SceneObject.SetActive(false);
}
