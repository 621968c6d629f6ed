using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Localization;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The game's entry to translated texts, and the first-launch step of start-up: the language is taken from
/// the system, the player confirms it in the language list and answers the consent popup. The step counts
/// as done only once the player has answered, so a game closed halfway asks again at the next launch.
/// </summary>
public class GameLocalizationManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public const string firstLanguageStateKey = "FirstLanguageState";

    public const string MissingTranslationMessage = "Couldnt find translation, returning the same string - ";

    private static readonly HashSet<string> ReportedMissingKeys = new(StringComparer.Ordinal);

    /// <summary>Asked on the first launch to confirm the language; the common canvas's list when left empty.</summary>
    public PopUpView? languageSelectionView;

    /// <summary>The consent popup; the home scene's one when left empty.</summary>
    public PopUpView? consentView;

    static GameLocalizationManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            ReportedMissingKeys.Clear();
        });
    }

    public static GameLocalizationManager? Instance { get; private set; }

    public static bool IsFirstLanguageSelected
    {
        get => Prefs.IsInitialized && Prefs.GetInt(firstLanguageStateKey) == 1;
        set
        {
            if (value)
            {
                Prefs.SetInt(firstLanguageStateKey, 1);
                Prefs.Save();
            }
        }
    }

    /// <summary>The translation of <paramref name="key"/> in the current language; the key itself (logged once) when there is none.</summary>
    public static string GetTranslation(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return string.Empty;
        }

        var text = Translations.Table.GetTranslation(key);
        if (text.Length > 0)
        {
            return text;
        }

        if (ReportedMissingKeys.Add(key))
        {
            Log.Warning(MissingTranslationMessage + key);
        }

        return key;
    }

    public Routine? OnInitManager() => StartRoutine(CheckforFistTimeGameLaunch(null));

    public IEnumerator CheckforFistTimeGameLaunch(Action? action)
    {
        if (IsFirstLanguageSelected)
        {
            yield break;
        }

        var table = Translations.Table;
        if (AnalyticsManager.GetRemoteConfig<SystemStates>()?.isLocalizationOn == true)
        {
            var language = table.FindLanguageForCulture(Platform.Current.SystemLanguage);
            if (language != null)
            {
                table.SetCurrentLanguage(language.Name);
            }
        }

        var languageList = languageSelectionView.IsAlive() ? languageSelectionView : CommonUIManger.Instance?.panelLanguageSelectionView;
        if (languageList.IsAlive())
        {
            languageList!.ShowView();
            while (languageList.IsAlive() && languageList.SceneObject.ActiveSelf)
            {
                yield return null;
            }
        }

        if (AnalyticsManager.GetRemoteConfig<TermsAndConditionData>()?.isActive == true)
        {
            action?.Invoke();
            var consent = consentView.IsAlive() ? consentView : HomeUIManager.Instance?.panelAdConcentView;
            if (consent.IsAlive())
            {
                consent!.ShowView();
                while (consent.IsAlive() && consent.SceneObject.ActiveSelf)
                {
                    yield return null;
                }
            }
        }

        // Only now has the player answered; closing the game before this point asks again next time.
        IsFirstLanguageSelected = true;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
