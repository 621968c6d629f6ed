/*
 * Sends device-id login, link and unlink requests for a platform subclass, which supplies
 * deviceType and PlatformName and forwards its public overrides to the Send methods. Each Send
 * method stores the caller's actions in fields before it calls the backend; the answer is logged
 * and passed to whatever action the field holds at that moment. The three operations share
 * onFailure, so one started before another has answered takes over its failure report.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>
/// Device-id login, link and unlink for one platform (no flow of the game calls them). Each operation keeps its
/// actions, sends the request for the platform's device id and reports the answer to them.
/// </summary>
public abstract class BasePlayFabPlatformLogin : Behaviour
{
    public DeviceType deviceType;
    public Action<LoginResult>? onLoginSuccess;
    public Action<PlayfabLinkDeviceIDProcessResult>? onLinkSuccess;
    public Action<PlayfabUnLinkDeviceIDProcessResult>? onUnlinkSuccess;
    public Action<PlayFabError>? onFailure;

    /// <summary>The backend; the account manager's while unset.</summary>
    public IPlayFabBackend? backend;

    /// <summary>The name in the log lines ("Android", "IOS").</summary>
    protected abstract string PlatformName { get; }

    /// <summary>
    /// Looked up at each use, so a backend set later, or an account manager that appears later, is
    /// picked up; null when neither exists.
    /// </summary>
    protected IPlayFabBackend? Backend => backend ?? PlayFabManager.Instance?.backend;

    protected static string DeviceId => Platform.Current.DeviceId;

    public abstract void OnLoginWithPlayFab(Action<LoginResult> success, Action<PlayFabError> failure);

    public abstract void OnLinkWithPlayFab(Action<PlayfabLinkDeviceIDProcessResult> success, Action<PlayFabError> failure);

    public abstract void OnUnLinkWithPlayFab(Action<PlayfabUnLinkDeviceIDProcessResult> success, Action<PlayFabError> failure, string id);

    protected void SendLogin(Action<LoginResult> success, Action<PlayFabError> failure)
    {
        onLoginSuccess = success;
        onFailure = failure;
        // Only login sets CreateAccount; link and unlink leave it at its default. With no backend
        // the call is skipped and neither action runs.
        Backend?.LoginWithDeviceId(
            new DeviceIdRequest { DeviceId = DeviceId, Platform = deviceType, CreateAccount = true },
            result =>
            {
                Log.Info($"Login With {PlatformName} device ID Success.");
                onLoginSuccess?.Invoke(result);
            },
            Failed("Login"));
    }

    protected void SendLink(Action<PlayfabLinkDeviceIDProcessResult> success, Action<PlayFabError> failure)
    {
        onLinkSuccess = success;
        onFailure = failure;
        // The context object is made before the request goes out and captured by the callback, so
        // the result carries the one built at send time.
        var context = Backend is { } b ? new PlayFabAuthenticationContext(b.AuthenticationContext) : null;
        Backend?.LinkDeviceId(
            new DeviceIdRequest { DeviceId = DeviceId, Platform = deviceType },
            _ =>
            {
                Log.Info($"Link With {PlatformName} device ID Success.");
                onLinkSuccess?.Invoke(new PlayfabLinkDeviceIDProcessResult { platformType = deviceType, AuthenticationContext = context });
            },
            Failed("Link"));
    }

    /// <summary>
    /// Takes the id from the subclass, while login and link send DeviceId themselves: Android may
    /// pass the caller's id here.
    /// </summary>
    protected void SendUnlink(Action<PlayfabUnLinkDeviceIDProcessResult> success, Action<PlayFabError> failure, string deviceId)
    {
        onUnlinkSuccess = success;
        onFailure = failure;
        var context = Backend is { } b ? new PlayFabAuthenticationContext(b.AuthenticationContext) : null;
        Backend?.UnlinkDeviceId(
            new DeviceIdRequest { DeviceId = deviceId, Platform = deviceType },
            _ =>
            {
                Log.Info($"UnLink With {PlatformName} device ID Success.");
                onUnlinkSuccess?.Invoke(new PlayfabUnLinkDeviceIDProcessResult { platformType = deviceType, AuthenticationContext = context });
            },
            Failed("UnLink"));
    }

    /// <summary>
    /// Builds the failure callback: the argument only labels the log line, and onFailure is read
    /// when the error arrives, not when the callback is built.
    /// </summary>
    private Action<PlayFabError> Failed(string what) => error =>
    {
        Log.Info($"{what} With {PlatformName} device ID Failed.. Reason : {error.GenerateErrorReport()}");
        onFailure?.Invoke(error);
    };
}
