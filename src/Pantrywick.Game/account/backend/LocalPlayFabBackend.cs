/*
 * Answers the game's account requests from a shared local store while keeping the timing and
 * failures of a remote service. A request method takes what it needs from its arguments and hands
 * a piece of work to Send, which waits for the due time, runs it through Carry and calls one of
 * the two callbacks. The work normally runs inside one store transaction, and a RequestFailed
 * thrown there abandons it and becomes the error answer. A login has to go first: it puts a
 * session ticket into AuthenticationContext, and AccountOfSession later finds the account by that
 * ticket. Data versions kept per session let an update notice that another session has written in
 * between.
 */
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
    /// <summary>
    /// Counted in UTF-16 units as string.Length gives them: a key of 64 passes and one of 65 is
    /// refused.
    /// </summary>
    public const int MaxKeyLength = 64;
    /// <summary>
    /// At the 17th login of an account its oldest ticket drops out, and requests still carrying
    /// that ticket get NotAuthenticated.
    /// </summary>
    private const int SessionsKept = 16;

    private readonly LocalBackendStore _store;
    private readonly Random _errors;
    private readonly Func<double> _realTime;
    /// <summary>
    /// Message of the store failure logged last, so that a damaged store does not log the same line
    /// at each request; work that completes clears it.
    /// </summary>
    private string? _reportedStoreProblem;
    /// <summary>
    /// The batch that further updates of the same frame and session may still join. Its own work
    /// clears it, and the frame number keeps later updates out even before that.
    /// </summary>
    private UpdateBatch? _openBatch;

    /// <summary>
    /// A caller can pass its own clock to control when answers fall due, and a seed to make the
    /// sequence of simulated refusals repeatable.
    /// </summary>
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
        // The folder is resolved once, here. Replacing Settings later changes delay, offline and
        // error rate, but the store stays where it was opened.
        return new LocalPlayFabBackend(settings, new LocalBackendStore(settings.ResolveStoreFolder()))
        {
            TitleDataSeed = LocalTitleDataSeed.Load(LocalTitleDataSeed.DefaultPath),
        };
    }

    /// <summary>Read at each request, so a test or a developer can change delay, offline and errors while running.</summary>
    public LocalBackendSettings Settings { get; set; }

    public LocalBackendStore Store => _store;

    /// <summary>Title data published with the game: each key the store lacks is written into it at the first title-data request.</summary>
    public IReadOnlyDictionary<string, string> TitleDataSeed { get; init; } = new Dictionary<string, string>(StringComparer.Ordinal);

    public string TitleId => Settings.titleId;

    /// <summary>
    /// One object for the life of the backend: a login fills it and a logout empties it in place,
    /// so a reference to it shows the current session.
    /// </summary>
    public PlayFabAuthenticationContext AuthenticationContext { get; } = new();

    /// <summary>Requests whose answer has not been delivered yet.</summary>
    public int PendingRequests { get; private set; }

    /// <summary>The service is on this machine: only its offline setting keeps it from answering.</summary>
    public bool CanAnswer => !Settings.offline;

    public bool IsClientLoggedIn() => AuthenticationContext.IsClientLoggedIn();

    /// <summary>
    /// Only the client's copy goes; the ticket stays listed in the store's account. Requests
    /// already sent captured their ticket and still run under it, and a login still waiting fills
    /// the context again when it is carried out.
    /// </summary>
    public void ForgetAllCredentials() => AuthenticationContext.ForgetAllCredentials();

    /// <summary>
    /// Repeated from the interface because a default interface method cannot be called through a
    /// variable of the class type.
    /// </summary>
    public void LoginWithFacebook(string accessToken, bool createAccount, Action<LoginResult> onSuccess, Action<PlayFabError> onError) =>
        LoginWithFacebook(new LoginWithFacebookRequest { AccessToken = accessToken, CreateAccount = createAccount }, onSuccess, onError);

    public void LoginWithFacebook(LoginWithFacebookRequest request, Action<LoginResult> onSuccess, Action<PlayFabError> onError)
    {
        // The token is read at the call, but a bad one is reported from within the work, so the
        // caller gets that error through onError after the usual delay and not inside its own
        // call.
        var socialUserId = LocalSocialToken.UserIdOf(request.AccessToken);
        var createAccount = request.CreateAccount;
        Send("login", onSuccess, onError, () =>
        {
            if (socialUserId == null)
            {
                throw new RequestFailed(PlayFabErrorCode.InvalidAccessToken, "the social access token is not valid");
            }

            // The session is taken only after Transact has returned, that is after the commit. If
            // the store fails, the client keeps the credentials it had.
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

            // Both sign-ins share SocialLinks; the "apple:" prefix keeps equal user ids of the two
            // apart. Changing it would orphan the links already stored.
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
        // The ticket is captured at the call, so the request acts for the session that asked, even
        // if a logout or another login happens before it is carried out.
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
            // A device id linked to a different account is reported just like an unlinked one, and
            // that other account's link stays.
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

    /// <summary>
    /// Updates asked for in one frame by one session (an upload: its private record, then its public batches) are
    /// carried out in one store transaction, so a kill between them cannot leave half an upload. Each is still
    /// checked and answered on its own. The batch is refused whole when another device saved since this session
    /// last read (<see cref="PlayFabErrorCode.DataConflict"/>).
    /// </summary>
    public void UpdateUserData(IReadOnlyDictionary<string, string?> data, UserDataPermission permission, Action<UpdateUserDataResult> onSuccess, Action<PlayFabError> onError)
    {
        // Copied at the call because the work runs later: changes the caller makes to its
        // dictionary afterwards must not reach the store.
        var update = new PendingUpdate(new Dictionary<string, string?>(data, StringComparer.Ordinal), permission, onSuccess, onError);
        var ticket = AuthenticationContext.ClientSessionTicket;
        // A joining update needs no Send of its own, since the batch's work reads the list only
        // when it is due. A different ticket within the same frame starts a new batch, so one
        // transaction never mixes sessions.
        if (_openBatch is { } open && open.Frame == GameTime.FrameCount && open.Ticket == ticket)
        {
            open.Updates.Add(update);
            PendingRequests++;
            return;
        }

        var batch = new UpdateBatch(GameTime.FrameCount, ticket);
        batch.Updates.Add(update);
        _openBatch = batch;
        Send<UpdateBatch>("update", _ => Answer(batch), error => Answer(batch, error), () =>
        {
            // A later frame may have opened another batch while this one waited. With a delay of
            // 0.3 s the batches of frames 10 and 11 can both be waiting, and carrying out the
            // first must not close the second.
            if (ReferenceEquals(_openBatch, batch))
            {
                _openBatch = null;
            }

            foreach (var pending in batch.Updates)
            {
                // The form check comes before the transaction and marks only the update concerned,
                // so one with 11 keys is refused while its neighbours in the batch are still
                // stored.
                pending.Refusal = Check(pending.Data);
            }

            return _store.Transact(store =>
            {
                var account = AccountOfSession(store, batch.Ticket);
                account.SessionVersions ??= new Dictionary<string, uint>(StringComparer.Ordinal);
                // A session without a recorded version passes, which covers stores written before
                // versions were kept. Otherwise the numbers must match: a session that saw version
                // 4 is refused once another has raised it to 5, until it reads its own data again.
                if (account.SessionVersions.TryGetValue(batch.Ticket, out var seen) && seen != account.DataVersion)
                {
                    throw new RequestFailed(PlayFabErrorCode.DataConflict,
                        $"another device of this account saved (data version {account.DataVersion}) since this one last read version {seen}");
                }

                var now = DateTime.UtcNow;
                var changed = false;
                // Updates apply in the order they were asked for, so the later one wins when two
                // set the same key.
                foreach (var pending in batch.Updates.Where(u => u.Refusal == null))
                {
                    foreach (var (key, value) in pending.Data)
                    {
                        if (string.IsNullOrEmpty(value))
                        {
                            account.Data.Remove(key);
                        }
                        else
                        {
                            account.Data[key] = new UserDataRecord { Value = value, Permission = pending.Permission, LastUpdated = now };
                        }
                    }

                    // Each accepted update raises the version, even one that only removes keys or
                    // holds none. Three updates on version 7 are answered with 8, 9 and 10, and
                    // the session is then recorded at 10, so its own writes do not count as a
                    // conflict next time.
                    account.DataVersion++;
                    pending.Result = new UpdateUserDataResult { DataVersion = account.DataVersion };
                    changed = true;
                }

                if (changed)
                {
                    account.SessionVersions[batch.Ticket] = account.DataVersion;
                }

                // When each update was refused, changed stays false and the document is not
                // written again.
                return (batch, changed);
            });
        });
    }

    private static string? Check(Dictionary<string, string?> data)
    {
        if (data.Count > MaxKeysPerUpdate)
        {
            return $"{data.Count} keys in one update; at most {MaxKeysPerUpdate} are allowed";
        }

        // Dictionary keys are never null, so a null from FirstOrDefault can only mean that no bad
        // key was found; an empty key still matches the pattern and is reported.
        return data.Keys.FirstOrDefault(k => string.IsNullOrWhiteSpace(k) || k.Length > MaxKeyLength) is { } badKey
            ? $"the key \"{badKey}\" is empty or longer than {MaxKeyLength} characters"
            : null;
    }

    private void Answer(UpdateBatch batch, PlayFabError? failed = null)
    {
        // Send has already taken one off for the whole batch, and this takes off the rest. Three
        // updates count 3 when asked for, 2 after Send and 0 here, before the first callback runs.
        PendingRequests -= batch.Updates.Count - 1;
        foreach (var pending in batch.Updates)
        {
            // A failure of the whole batch is tested first, because an update may already hold a
            // Refusal, or a Result from a transaction that then failed to commit.
            if (failed != null)
            {
                Answer(() => pending.OnError(failed), "update");
            }
            else if (pending.Refusal != null)
            {
                Answer(() => pending.OnError(new PlayFabError(PlayFabErrorCode.InvalidParams, pending.Refusal)), "update");
            }
            else
            {
                Answer(() => pending.OnSuccess(pending.Result!), "update");
            }
        }
    }

    public void GetUserData(string playFabId, Action<GetUserDataResult> onSuccess, Action<PlayFabError> onError)
    {
        var ticket = AuthenticationContext.ClientSessionTicket;
        Send("read", onSuccess, onError, () => _store.Transact(store =>
        {
            var requester = AccountOfSession(store, ticket);
            // A null or empty id means the requester's own account.
            var targetId = string.IsNullOrEmpty(playFabId) ? requester.PlayFabId : playFabId;
            if (!store.Accounts.TryGetValue(targetId, out var target))
            {
                throw new RequestFailed(PlayFabErrorCode.AccountNotFound, $"no account {targetId}");
            }

            // Both lookups go through the same Accounts dictionary, so naming one's own id yields
            // the same object and counts as own, just as leaving the id empty does.
            var own = ReferenceEquals(target, requester);
            var result = new GetUserDataResult { DataVersion = target.DataVersion };

            // Reading its own data brings the session up to date: its next update may replace what it has now seen.
            var seenNow = false;
            if (own)
            {
                requester.SessionVersions ??= new Dictionary<string, uint>(StringComparer.Ordinal);
                // Reports a change only if the recorded version moves. A session at 4 that reads
                // data at 5 is written once as 5; reading again at 5 writes nothing. Reading
                // another account leaves the requester's version alone.
                seenNow = !requester.SessionVersions.TryGetValue(ticket, out var seen) || seen != target.DataVersion;
                requester.SessionVersions[ticket] = target.DataVersion;
            }

            foreach (var (key, record) in target.Data)
            {
                if (own || record.Permission == UserDataPermission.Public)
                {
                    result.Data[key] = new UserDataRecord { Value = record.Value, Permission = record.Permission, LastUpdated = record.LastUpdated };
                }
            }

            return (result, seenNow);
        }));
    }

    public void GetTitleData(Action<GetTitleDataResult> onSuccess, Action<PlayFabError> onError)
    {
        var ticket = AuthenticationContext.ClientSessionTicket;
        Send("title data", onSuccess, onError, () => _store.Transact(store =>
        {
            // Called only for its check: title data needs a valid login too, and the account
            // itself is not used.
            AccountOfSession(store, ticket);
            var published = false;
            foreach (var (key, value) in TitleDataSeed)
            {
                // TryAdd leaves a value the store already has, so edited title data survives. The
                // |= operator evaluates its right side each time, so the remaining keys are still
                // added after the first success.
                published |= store.TitleData.TryAdd(key, value);
            }

            return (new GetTitleDataResult { Data = new Dictionary<string, string>(store.TitleData, StringComparer.Ordinal) }, published);
        }));
    }

    /// <summary>
    /// This is the key format of the stored DeviceLinks. An empty device id leaves a key ending in
    /// a colon, which Login refuses.
    /// </summary>
    private static string DeviceKey(DeviceIdRequest request) => request.Platform + ":" + request.DeviceId;

    /// <summary>
    /// Runs before the success callback, so a request made from within that callback already
    /// carries the new ticket.
    /// </summary>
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
        // Only a link to another account that still exists blocks. Linking again to the same
        // account succeeds, and a link whose account is gone is replaced.
        if (links.TryGetValue(linkKey, out var linked) && linked != account.PlayFabId && store.Accounts.ContainsKey(linked))
        {
            throw new RequestFailed(PlayFabErrorCode.InvalidParams, $"{what} is already linked to another account");
        }

        links[linkKey] = account.PlayFabId;
        return (new LinkResult { PlayFabId = account.PlayFabId }, true);
    }

    /// <summary>
    /// Works on whichever link table it is given, so social and device logins share one path. It
    /// reports a change even for an existing account, because the login time, ticket and version
    /// must be stored.
    /// </summary>
    private static (LoginResult, bool) Login(LocalBackendStoreFile store, Dictionary<string, string> links, string linkKey, bool createAccount)
    {
        var now = DateTime.UtcNow;
        var created = false;
        if (string.IsNullOrWhiteSpace(linkKey) || linkKey.EndsWith(':'))
        {
            throw new RequestFailed(PlayFabErrorCode.InvalidParams, "the login names no user");
        }

        // A link to an account no longer in the store counts as no account: with createAccount a
        // new one is made and the link is pointed at it, without it the login fails.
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

        // Read before it is overwritten, since the answer reports the login before this one; it is
        // null for a new account.
        var previous = account.LastLogin;
        account.LastLogin = now;
        // The part before the dash is how AccountOfSession finds the account. Neither the
        // hexadecimal id nor standard Base64 contains a dash, so the first one always separates
        // the two.
        var ticket = account.PlayFabId + "-" + Convert.ToBase64String(RandomNumberGenerator.GetBytes(24));
        account.Sessions.Add(ticket);
        if (account.Sessions.Count > SessionsKept)
        {
            account.Sessions.RemoveRange(0, account.Sessions.Count - SessionsKept);
        }

        // The new session has seen the data as it is now; versions of sessions that are gone are dropped.
        account.SessionVersions ??= new Dictionary<string, uint>(StringComparer.Ordinal);
        // Must come after the trimming above, so that versions of tickets just dropped go too.
        // ToList finishes the query before the removals change the dictionary it reads.
        foreach (var old in account.SessionVersions.Keys.Where(t => !account.Sessions.Contains(t)).ToList())
        {
            account.SessionVersions.Remove(old);
        }

        account.SessionVersions[ticket] = account.DataVersion;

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

    /// <summary>
    /// Eight random bytes give 16 hexadecimal digits; an id already taken is drawn again. The
    /// caller adds the account in the same transaction, so another process cannot take the id in
    /// between.
    /// </summary>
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
            // A dash at position 0 or none at all (-1) leaves no id to look up. The id alone is
            // not enough: the full ticket must still be among the account's kept sessions.
            if (dash > 0 && store.Accounts.TryGetValue(ticket[..dash], out var account) && account.Sessions.Contains(ticket))
            {
                return account;
            }
        }

        throw new RequestFailed(PlayFabErrorCode.NotAuthenticated, "the request carries no valid login");
    }

    private void Send<T>(string what, Action<T> onSuccess, Action<PlayFabError> onError, Func<T> work)
    {
        // The delay is fixed at the call, while offline and error rate are read when the work
        // runs. A request made at 10.0 with a delay of 0.3 runs at the first check at or after
        // 10.3, and succeeds if the offline setting was cleared by then.
        var due = _realTime() + Settings.answerDelaySeconds;
        PendingRequests++;
        MainThreadDispatcher.When(() => _realTime() >= due, () =>
        {
            // Lowered before the callbacks, so a callback that looks at PendingRequests no longer
            // finds its own request counted.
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

        // NextDouble is at least 0 and below 1, so a rate of 1 refuses each request and 0 none.
        // One draw covers one Send, so a batch of updates is refused or carried out as a whole.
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

            // The caller gets a general message; the one naming the file goes to the log only.
            throw new RequestFailed(PlayFabErrorCode.StorageError, "the backend's store cannot be used");
        }
    }

    /// <summary>
    /// An exception from the game's callback ends here in the log. It neither triggers the other
    /// callback nor keeps the remaining updates of a batch from their answers.
    /// </summary>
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

    /// <summary>
    /// Carries a refusal out of the work, through Transact, to Send, which turns it into a
    /// PlayFabError. Leaving Transact this way skips the commit, so changes made before the throw
    /// are not stored.
    /// </summary>
    private sealed class RequestFailed : Exception
    {
        public RequestFailed(PlayFabErrorCode code, string message)
            : base(message)
        {
            Code = code;
        }

        public PlayFabErrorCode Code { get; }
    }

    /// <summary>
    /// One caller's update inside a batch, with its own callbacks. Refusal is settled before the
    /// transaction and Result within it, and an update with a Refusal gets no Result.
    /// </summary>
    private sealed class PendingUpdate
    {
        public PendingUpdate(Dictionary<string, string?> data, UserDataPermission permission, Action<UpdateUserDataResult> onSuccess, Action<PlayFabError> onError)
        {
            Data = data;
            Permission = permission;
            OnSuccess = onSuccess;
            OnError = onError;
        }

        public Dictionary<string, string?> Data { get; }

        public UserDataPermission Permission { get; }

        public Action<UpdateUserDataResult> OnSuccess { get; }

        public Action<PlayFabError> OnError { get; }

        /// <summary>Why the request itself breaks the rules; null for a valid one.</summary>
        public string? Refusal { get; set; }

        /// <summary>
        /// Set before the commit, so it counts only once the batch as a whole has succeeded.
        /// </summary>
        public UpdateUserDataResult? Result { get; set; }
    }

    /// <summary>
    /// Frame and Ticket decide which updates may join and stay fixed, while Updates grows until the
    /// work starts.
    /// </summary>
    private sealed class UpdateBatch
    {
        public UpdateBatch(int frame, string ticket)
        {
            Frame = frame;
            Ticket = ticket;
        }

        public int Frame { get; }

        public string Ticket { get; }

        public List<PendingUpdate> Updates { get; } = new();
    }
}
