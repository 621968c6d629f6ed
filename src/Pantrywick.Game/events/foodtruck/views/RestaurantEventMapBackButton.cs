using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The token board's button back to the map.</summary>
public sealed class RestaurantEventMapBackButton : Behaviour
{
    public void OnClick() => LoadGameplayMap();

    public void OnButtonClick() => LoadGameplayMap();

    private static void LoadGameplayMap() => SceneLoader.Instance?.LoadMapScene(SceneType.TokenGameplay);
}
