/*
 * Follows one save through two runs of the game and checks the textures worn by the heroine
 * spawned on the map. Heroine loads the map scene and waits for the spawned character, so it must
 * be called again after each boot. Between the runs the test stops the runtime, edits the stored
 * player data as text, flushes it and boots again, so the second outfit can come only from the
 * save.
 */
using Brask.ClosetSystem;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement.Closet;

/// <summary>The heroine walking the map wears the player's outfit: the default one for a new player, a stored one after a restart.</summary>
public sealed class MapHeroineOutfitTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private SkeletonAnimation Heroine()
    {
        GameManager.Instance!.LoadMapScene();
        SpineCharacter? character = null;
        // Waits for the character to be spawned and for loading to end, since the chain of map
        // objects is null until the spawner has done its work.
        _started.Run(() => (character = MapSceneManager.Instance?.isomatricMap?.isomatricWorldArea?.mapCharacterSpawner?.mapRaru?.spineCharacter) != null &&
                           !SceneLoader.Instance!.isSceneLoadingProcess, 600);
        return character!._skeletonAnimation!;
    }

    private static string? Worn(SkeletonAnimation skeleton, string slot) => skeleton.Skeleton!.FindSlot(slot)!.Attachment?.TextureId;

    [Fact]
    public void ANewPlayersHeroineWearsTheDefaultOutfitAndAStoredOutfitDressesHerAfterARestart()
    {
        var heroine = Heroine();
        Assert.Equal(new[] { "outfit_classic", "shoes_red" }, DataManager.Instance!.playerData.closetSystemPlayerData!.equippedPlayerSkinData!.GetEquippedSkinIDList());
        Assert.Equal("art/characters/heroine/heroine-body-classic.svg", Worn(heroine, "body"));
        Assert.Equal("art/characters/heroine/heroine-leg-l.svg", Worn(heroine, "leg-l"));

        // The game ends; its save is changed by hand to the sky outfit with golden clogs; the game starts again.
        Pantrywick.Engine.Core.Runtime.Reset();
        // The order matters: the first run is stopped before the stored text is read and changed,
        // and the change is flushed before the next boot reads it.
        _started.Scope.ReopenPrefs();
        // The second closing brace in each pattern belongs to the object around the id, so only
        // equipped entries match. In a plain list of owned ids the id's brace is followed by a
        // comma or a bracket, and that list stays as it was.
        var stored = SaveTestScope.StoredPlayerData
            .Replace("{\"id\":\"outfit_classic\"}}", "{\"id\":\"outfit_sky\"}}")
            .Replace("{\"id\":\"shoes_red\"}}", "{\"id\":\"shoes_gold\"}}");
        // Replace does nothing when its pattern is absent, so this stops the test if the save's
        // format no longer matches.
        Assert.Contains("outfit_sky", stored);
        Prefs.SetString(DataManager.PlayerDataKey, stored);
        Prefs.Flush();
        StartedGame.Boot(_started.Game);

        Assert.Equal(new[] { "outfit_sky", "shoes_gold" }, ClosetSystemManager.SavedOutfit.GetEquippedSkinIDList());
        // Fetched again because the earlier skeleton belongs to the run that was ended.
        heroine = Heroine();
        Assert.Equal("art/characters/heroine/heroine-body-sky.svg", Worn(heroine, "body"));
        Assert.Equal("art/characters/heroine/heroine-leg-l-gold.svg", Worn(heroine, "leg-l"));
        // Asked a second time to show that loading the map and dressing the heroine leave the
        // saved outfit unchanged.
        Assert.Equal(new[] { "outfit_sky", "shoes_gold" }, ClosetSystemManager.SavedOutfit.GetEquippedSkinIDList());
    }
}
