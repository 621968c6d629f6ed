using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Analytics;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Shell;
using Pantrywick.Game.Tests.Shell.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Offers;

/// <summary>
/// The common canvas, analytics over the local services, a started data manager (a new player at world 1,
/// restaurant 1), a test catalogue serving offer content by key, and the offer manager started on it.
/// </summary>
internal sealed class RestaurantOfferRig : IDisposable
{
    public readonly UiTestScope Ui = new();
    public readonly StartedAnalytics Analytics;
    public readonly DataManager Data;
    public readonly TestContent Content;
    public RestaurantOfferManager Manager = null!;

    public RestaurantOfferRig()
    {
        Analytics = StartedAnalytics.Start(Ui.Game);
        Data = new SceneObject("DataManager").AddComponent<DataManager>();
        Data.gameData = GameData.Load(GameData.DefaultPath);
        var load = Data.OnInitManager()!;
        Ui.Host.RunUntil(() => load.IsCompleted, 100);
        Content = new TestContent(Ui.Game.Platform.DataFolder);
    }

    public static PlayerData Player => DataManager.Instance!.playerData;


    /// <summary>The first restaurant's offer as the game ships it.</summary>
    public static RestaurantOfferData Shipped() =>
        Json.Deserialize<RestaurantOfferData>(File.ReadAllText(Path.Combine(AssetPaths.Root, "remote", "W1R1RestaurantOffer.json")))!;

    /// <summary>The shipped offer under another id (the content of another restaurant or event).</summary>
    public static RestaurantOfferData OfferNamed(string id)
    {
        var offer = Shipped();
        offer.id = id;
        return offer;
    }

    /// <summary>Serves each offer under its id, starts the catalogue and the manager, and runs until the loads are done.</summary>
    public void Start(params RestaurantOfferData[] offers)
    {
        foreach (var offer in offers)
        {
            Content.Add(offer.id, nameof(RestaurantOfferData), offer, remote: true);
        }

        Content.Start();
        Content.Catalog.BytesPerFrame = 1 << 20;
        StartManager();
    }

    /// <summary>A manager of a new run on the same preferences and content.</summary>
    public void StartManager()
    {
        if (Manager != null)
        {
            SceneObject.DestroyImmediate(Manager.SceneObject);
        }

        Manager = new SceneObject("RestaurantOfferManager").AddComponent<RestaurantOfferManager>();
        Manager.OnInitManager();
        Ui.Host.RunFrames(40);
    }

    public void Dispose() => Ui.Dispose();
}
