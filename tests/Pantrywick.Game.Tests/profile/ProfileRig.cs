/*
 * Sets up what profile tests share: the UI scope with its host, a loaded data manager, and the
 * profanity and profile managers on one scene object. The constructor finishes the data load
 * before it creates the managers. It does not install the small catalogue; a test calls
 * UseCatalogue for that, and then looks entries up with Avatar and Frame. Player and Profile read
 * through the static DataManager.Instance, so they need a live rig.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Shell.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Profile;

/// <summary>
/// The common canvas (for toasts), a started data manager and a profile manager with the bad-word check,
/// on a small catalogue: a free avatar, avatars unlocked at 1-1-3 and 1-1-5, a free frame, a priced frame
/// and a frame unlocked at 1-1-4.
/// </summary>
internal sealed class ProfileRig : IDisposable
{
    /// <summary>
    /// The entries are deliberately out of order: the level 5 avatar comes before the free one and
    /// the level 3 one last, so a test can tell sorted output from file order. Frame at4 has both a
    /// price and a level condition, while gold has only a price.
    /// </summary>
    public const string Catalogue = """
        {
          "avatarDatas": {
            "defaultAvatars": ["free"],
            "avatarInfos": [
              { "uniqueAvatarID": "at5", "avatarName": "Five",
                "avatarUnlockConditions": [{ "type": "IsLevelPassedCondition", "targetLevel": { "worldId": 1, "restaurantId": 1, "levelNumber": 5 } }] },
              { "uniqueAvatarID": "free", "avatarName": "Free" },
              { "uniqueAvatarID": "at3", "avatarName": "Three",
                "avatarUnlockConditions": [{ "type": "IsLevelPassedCondition", "targetLevel": { "worldId": 1, "restaurantId": 1, "levelNumber": 3 } }] }
            ]
          },
          "avatarFrameDatas": {
            "defaultAvatarFrames": ["plain"],
            "avatarFrameInfos": [
              { "uniqueAvatarFrameID": "plain", "avatarFrameName": "Plain" },
              { "uniqueAvatarFrameID": "gold", "avatarFrameName": "Gold", "purchaseCurrencyInfo": { "currencyType": 1, "currencyAmount": 25 } },
              { "uniqueAvatarFrameID": "at4", "avatarFrameName": "Four", "purchaseCurrencyInfo": { "currencyType": 0, "currencyAmount": 100 },
                "avatarFrameUnlockConditions": [{ "type": "IsLevelPassedCondition", "targetLevel": { "worldId": 1, "restaurantId": 1, "levelNumber": 4 } }] }
            ]
          }
        }
        """;

    public readonly UiTestScope Ui = new();
    public readonly DataManager Data;
    public readonly PlayerProfileManager Manager;
    public readonly ProfanityCheckManager Profanity;

    public ProfileRig(string patterns = "", string words = "")
    {
        Data = new SceneObject("DataManager").AddComponent<DataManager>();
        var load = Data.OnInitManager()!;
        // Loading completes over frames, so the host is pumped, with 100 as the limit, until the
        // task is done.
        Ui.Host.RunUntil(() => load.IsCompleted, 100);

        // Inside the build scope the word sources can be added after AddComponent and still be in
        // place when the components wake. Both lists default to empty text, so a test passes only
        // the patterns or words it needs.
        using (Runtime.BeginBuild())
        {
            var profileObject = new SceneObject("PlayerProfileManager");
            Profanity = profileObject.AddComponent<ProfanityCheckManager>();
            Profanity.regexSources.Add(new TextAsset("patterns.txt", patterns));
            Profanity.directSources.Add(new TextAsset("words.txt", words));
            Manager = profileObject.AddComponent<PlayerProfileManager>();
        }
    }

    public static PlayerData Player => DataManager.Instance!.playerData;

    public static PlayerProfileData Profile => Player.playerProfileData!;

    /// <summary>
    /// Single throws on an unknown or repeated id, so a mistyped id fails at the lookup and not as
    /// a null later.
    /// </summary>
    public AvatarInfo Avatar(string id) => Manager.avatarDatas!.avatarInfos.Single(a => a.uniqueAvatarID == id);

    public AvatarFrameInfo Frame(string id) => Manager.avatarFrameDatas!.avatarFrameInfos.Single(f => f.uniqueAvatarFrameID == id);

    public void UseCatalogue() => Manager.UseCatalogue(Json.Deserialize<AvatarAndFrameBundleData>(Catalogue)!);

    /// <summary>
    /// Replaces the current level of the last restaurant progress entry, so that list must not be
    /// empty. The level is always in world 1, restaurant 1, which is where the catalogue's
    /// conditions point.
    /// </summary>
    public static void ReachLevel(int levelNumber) => Player.restaurantProgressDatas[^1].currentLevel = new Level(1, 1, levelNumber);

    /// <summary>
    /// Gives the text of the last generated toast that is still active, or null when none is
    /// showing; hidden toasts stay in the list and are skipped.
    /// </summary>
    public string? LastToast() =>
        Ui.Common.panelToastMessageView!.generatedToasts.LastOrDefault(t => t.SceneObject.ActiveSelf)?.textMessage?.Value;

    /// <summary>
    /// Reads the stored preference itself, so a test sees what was persisted and not the manager's
    /// memory.
    /// </summary>
    public static string StoredBadges => Prefs.GetString(PlayerProfileManager.AvatarFrameUnlockStateDataKey);

    public void Dispose() => Ui.Dispose();
}
