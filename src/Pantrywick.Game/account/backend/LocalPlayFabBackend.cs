using System.Security.Cryptography;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>
/// The backend service on this machine, over <see cref="LocalBackendStore"/>. A request is carried out when
/// its answer is due (<see cref="LocalBackendSettings.answerDelaySeconds"/> of real time later, at the start of
/// a frame), so answers can arrive after a time-out as a real service's can. It needs no network: with the
/// offline setting every request fails with a connection error; <see cref="LocalBackendSettings.errorRate"/> of them
/// fail with a service error. Accounts are made at the first token login of a social user; data is kept by
/// key with its permission, at most 10 keys per update; another account reads only public keys.
/// </summary>
public sealed class LocalPlayFabBackend : IPlayFabBackend
{
    public const int MaxKeysPerUpdate = 10;
    public const int MaxKeyLength = 64;
    private const int SessionsKept = 16;

    private readonly LocalBackendStore _store;
    private readonly Random _errors;
    private readonly Func<double> _realTime;
    private string? _reportedStoreProblem;

    public LocalPlayFabBackend(LocalBackendSettings settings, LocalBackendStore store, Func<double>? realTime = null, int? errorSeed = null)
    {
        Settings = settings;
        _store = store;
        _realTime = realTime ?? (() => GameTime.RealTimeAsDouble);
        _errors = errorSeed is { } seed ? new Random(seed) : new Random();
    }

    /// <summary>The local service with the current settings and the shared store folder.</summary>
    public static LocalPlayFabBackend CreateDefault()
    {
        var settings = LocalBackendSettings.Current;
        return new LocalPlayFabBackend(settings, new LocalBackendStore(settings.ResolveStoreFolder()));
    }

    /// <summary>Read at each request, so a test or a developer can change delay, offline and errors while running.</summary>
    public LocalBackendSettings Settings { get; set; }

    public LocalBackendStore Store => _store;

    public string TitleId => Settings.titleId;

    public PlayFabAuthenticationContext AuthenticationContext { get; } = new();

    /// <summary>Requests whose answer has not been delivered yet.</summary>
    public int PendingRequests { get; private set; }

    /// <summary>The service is on this machine: only its offline setting keeps it from answering.</summary>
    public bool CanAnswer => !Settings.offline;

    public bool IsClientLoggedIn() => AuthenticationContext.IsClientLoggedIn();

    public void ForgetAllCredentials() => AuthenticationContext.ForgetAllCredentials();

    public void LoginWithFacebook(string accessToken, bool createAccount, Action<LoginResult> onSuccess, Action<PlayFabError> onError) =>
        LoginWithFacebook(new LoginWithFacebookRequest { AccessToken = accessToken, CreateAccount = createAccount }, onSuccess, onError);

    public void LoginWithFacebook(LoginWithFacebookRequest request, Action<LoginResult> onSuccess, Action<PlayFabError> onError)
    {
        var socialUserId = LocalSocialToken.UserIdOf(request.AccessToken);
        var createAccount = request.CreateAccount;
        Send("login", onSuccess, onError, () =>
        {
            if (socialUserId == null)
            {
                throw new RequestFailed(PlayFabErrorCode.InvalidAccessToken, "the social access token is not valid");
            }

            return TakeSession(_store.Transact(store => Login(store, store.SocialLinks, socialUserId, createAccount)));
        });
    }

    public void LoginWithApple(LoginWithAppleRequest request, Action<LoginResult> onSuccess, Action<PlayFabError> onError)
    {
        var userId = LocalSocialToken.UserIdOf(request.IdentityToken);
        var createAccount = request.CreateAccount;
        Send("login", onSuccess, onError, () =>
        {
            if (userId == null)
            {
                throw new RequestFailed(PlayFabErrorCode.InvalidAccessToken, "the identity token is not valid");
            }

            return TakeSession(_store.Transact(store => Login(store, store.SocialLinks, "apple:" + userId, createAccount)));
        });
    }

    public void LoginWithDeviceId(DeviceIdRequest request, Action<LoginResult> onSuccess, Action<PlayFabError> onError)
    {
        var deviceKey = DeviceKey(request);
        var createAccount = request.CreateAccount;
        Send("login", onSuccess, onError, () =>
            TakeSession(_store.Transact(store => Login(store, store.DeviceLinks, deviceKey, createAccount))));
    }

    public void LinkDeviceId(DeviceIdRequest request, Action<LinkResult> onSuccess, Action<PlayFabError> onError)
    {
        var deviceKey = DeviceKey(request);
        var ticket = AuthenticationContext.ClientSessionTicket;
        Send("link", onSuccess, onError, () => _store.Transact(store => Link(store, store.DeviceLinks, deviceKey, ticket, "this device id")));
    }

    public void UnlinkDeviceId(DeviceIdRequest request, Action<LinkResult> onSuccess, Action<PlayFabError> onError)
    {
        var deviceKey = DeviceKey(request);
        var ticket = AuthenticationContext.ClientSessionTicket;
        Send("unlink", onSuccess, onError, () => _store.Transact(store =>
        {
            var account = AccountOfSession(store, ticket);
            if (!store.DeviceLinks.TryGetValue(deviceKey, out var linked) || linked != account.PlayFabId)
            {
                throw new RequestFailed(PlayFabErrorCode.AccountNotFound, "this device id is not linked to the account");
            }

            store.DeviceLinks.Remove(deviceKey);
            return (new LinkResult { PlayFabId = account.PlayFabId }, true);
        }));
    }

    public void LinkFacebookAccount(LinkFacebookAccountRequest request, Action<LinkResult> onSuccess, Action<PlayFabError> onError)
    {
        var socialUserId = LocalSocialToken.UserIdOf(request.AccessToken);
        var ticket = AuthenticationContext.ClientSessionTicket;
        Send("link", onSuccess, onError, () =>
        {
            if (socialUserId == null)
            {
                throw new RequestFailed(PlayFabErrorCode.InvalidAccessToken, "the social access token is not valid");
            }

            return _store.Transact(store => Link(store, store.SocialLinks, socialUserId, ticket, "this social account"));
        });
    }

    public void UpdateUserData(IReadOnlyDictionary<string, string?> data, UserDataPermission permission, Action<UpdateUserDataResult> onSuccess, Action<PlayFabError> onError)
    {
        var copy = new Dictionary<string, string?>(data, StringComparer.Ordinal);
        var ticket = AuthenticationContext.ClientSessionTicket;
        Send("update", onSuccess, onError, () =>
        {
            if (copy.Count > MaxKeysPerUpdate)
            {
                throw new RequestFailed(PlayFabErrorCode.InvalidParams, $"{copy.Count} keys in one update; at most {MaxKeysPerUpdate} are allowed");
            }

            if (copy.Keys.FirstOrDefault(k => string.IsNullOrWhiteSpace(k) || k.Length > MaxKeyLength) is { } badKey)
            {
                throw new RequestFailed(PlayFabErrorCode.InvalidParams, $"the key \"{badKey}\" is empty or longer than {MaxKeyLength} characters");
            }

            return _store.Transact(store =>
            {
                var account = AccountOfSession(store, ticket);
                var now = DateTime.UtcNow;
                foreach (var (key, value) in copy)
                {
                    if (string.IsNullOrEmpty(value))
                    {
                        account.Data.Remove(key);
                    }
                    else
                    {
                        account.Data[key] = new UserDataRecord { Value = value, Permission = permission, LastUpdated = now };
                    }
                }

                account.DataVersion++;
                return (new UpdateUserDataResult { DataVersion = account.DataVersion }, true);
            });
        });
    }

    public void GetUserData(string playFabId, Action<GetUserDataResult> onSuccess, Action<PlayFabError> onError)
    {
        var ticket = AuthenticationContext.ClientSessionTicket;
        Send("read", onSuccess, onError, () => _store.Transact(store =>
        {
            var requester = AccountOfSession(store, ticket);
            var targetId = string.IsNullOrEmpty(playFabId) ? requester.PlayFabId : playFabId;
            if (!store.Accounts.TryGetValue(targetId, out var target))
            {
                throw new RequestFailed(PlayFabErrorCode.AccountNotFound, $"no account {targetId}");
            }

            var own = ReferenceEquals(target, requester);
            var result = new GetUserDataResult { DataVersion = target.DataVersion };
            foreach (var (key, record) in target.Data)
            {
                if (own || record.Permission == UserDataPermission.Public)
                {
                    result.Data[key] = new UserDataRecord { Value = record.Value, Permission = record.Permission, LastUpdated = record.LastUpdated };
                }
            }

            return (result, false);
        }));
    }

    public void GetTitleData(Action<GetTitleDataResult> onSuccess, Action<PlayFabError> onError)
    {
        var ticket = AuthenticationContext.ClientSessionTicket;
        Send("title data", onSuccess, onError, () => _store.Transact(store =>
        {
            AccountOfSession(store, ticket);
            return (new GetTitleDataResult { Data = new Dictionary<string, string>(store.TitleData, StringComparer.Ordinal) }, false);
        }));
    }

    private static string DeviceKey(DeviceIdRequest request) => request.Platform + ":" + request.DeviceId;

    private LoginResult TakeSession(LoginResult result)
    {
        AuthenticationContext.ClientSessionTicket = result.SessionTicket;
        AuthenticationContext.PlayFabId = result.PlayFabId;
        AuthenticationContext.EntityId = result.EntityId;
        AuthenticationContext.EntityType = result.EntityType;
        AuthenticationContext.EntityToken = result.EntityToken;
        return result;
    }

    private static (LinkResult, bool) Link(LocalBackendStoreFile store, Dictionary<string, string> links, string linkKey, string ticket, string what)
    {
        var account = AccountOfSession(store, ticket);
        if (links.TryGetValue(linkKey, out var linked) && linked != account.PlayFabId && store.Accounts.ContainsKey(linked))
        {
            throw new RequestFailed(PlayFabErrorCode.InvalidParams, $"{what} is already linked to another account");
        }

        links[linkKey] = account.PlayFabId;
        return (new LinkResult { PlayFabId = account.PlayFabId }, true);
    }

    private static (LoginResult, bool) Login(LocalBackendStoreFile store, Dictionary<string, string> links, string linkKey, bool createAccount)
    {
        var now = DateTime.UtcNow;
        var created = false;
        if (string.IsNullOrWhiteSpace(linkKey) || linkKey.EndsWith(':'))
        {
            throw new RequestFailed(PlayFabErrorCode.InvalidParams, "the login names no user");
        }

        if (!links.TryGetValue(linkKey, out var id) || !store.Accounts.TryGetValue(id, out var account))
        {
            if (!createAccount)
            {
                throw new RequestFailed(PlayFabErrorCode.AccountNotFound, "no account for this login");
            }

            account = new LocalBackendAccount
            {
                PlayFabId = NewId(store),
                EntityId = Convert.ToHexString(RandomNumberGenerator.GetBytes(8)),
                SocialUserId = ReferenceEquals(links, store.SocialLinks) ? linkKey : string.Empty,
                Created = now,
            };
            store.Accounts[account.PlayFabId] = account;
            links[linkKey] = account.PlayFabId;
            created = true;
        }

        var previous = account.LastLogin;
        account.LastLogin = now;
        var ticket = account.PlayFabId + "-" + Convert.ToBase64String(RandomNumberGenerator.GetBytes(24));
        account.Sessions.Add(ticket);
        if (account.Sessions.Count > SessionsKept)
        {
            account.Sessions.RemoveRange(0, account.Sessions.Count - SessionsKept);
        }

        return (new LoginResult
        {
            SessionTicket = ticket,
            PlayFabId = account.PlayFabId,
            EntityId = account.EntityId,
            EntityType = "title_player_account",
            EntityToken = Convert.ToBase64String(RandomNumberGenerator.GetBytes(24)),
            NewlyCreated = created,
            LastLoginTime = previous,
        }, true);
    }

    private static string NewId(LocalBackendStoreFile store)
    {
        while (true)
        {
            var id = Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
            if (!store.Accounts.ContainsKey(id))
            {
                return id;
            }
        }
    }

    private static LocalBackendAccount AccountOfSession(LocalBackendStoreFile store, string ticket)
    {
        if (!string.IsNullOrEmpty(ticket))
        {
            var dash = ticket.IndexOf('-', StringComparison.Ordinal);
            if (dash > 0 && store.Accounts.TryGetValue(ticket[..dash], out var account) && account.Sessions.Contains(ticket))
            {
                return account;
            }
        }

        throw new RequestFailed(PlayFabErrorCode.NotAuthenticated, "the request carries no valid login");
    }

    private void Send<T>(string what, Action<T> onSuccess, Action<PlayFabError> onError, Func<T> work)
    {
        var due = _realTime() + Settings.answerDelaySeconds;
        PendingRequests++;
        MainThreadDispatcher.When(() => _realTime() >= due, () =>
        {
            PendingRequests--;
            T result;
            try
            {
                result = Carry(work);
            }
            catch (RequestFailed failed)
            {
                Answer(() => onError(new PlayFabError(failed.Code, failed.Message)), what);
                return;
            }

            Answer(() => onSuccess(result), what);
        });
    }

    private T Carry<T>(Func<T> work)
    {
        if (!CanAnswer)
        {
            throw new RequestFailed(PlayFabErrorCode.ConnectionError, "no connection to the backend");
        }

        if (Settings.errorRate > 0f && _errors.NextDouble() < Settings.errorRate)
        {
            throw new RequestFailed(PlayFabErrorCode.ServiceUnavailable, "the backend could not answer this request");
        }

        try
        {
            var result = work();
            _reportedStoreProblem = null;
            return result;
        }
        catch (LocalBackendStoreException ex)
        {
            if (_reportedStoreProblem != ex.Message)
            {
                _reportedStoreProblem = ex.Message;
                Log.Error(ex.Message);
            }

            throw new RequestFailed(PlayFabErrorCode.StorageError, "the backend's store cannot be used");
        }
    }

    private static void Answer(Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"backend {what} answer");
        }
    }

    private sealed class RequestFailed : Exception
    {
        public RequestFailed(PlayFabErrorCode code, string message)
            : base(message)
        {
            Code = code;
        }

        public PlayFabErrorCode Code { get; }
    }
}
