using System.Security.Cryptography;
using System.Text;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// Login credentials (the backend session, the social token): values encrypted with the app key of the
/// backend settings (AES-GCM) in the owner-only protected file "login-secrets.json" of the data folder, never
/// in the save and never logged. Each change is written at once.
/// </summary>
public sealed class ProtectedLoginStore
{
    public const string FileName = "login-secrets.json";

    private const string Format = "v1:";
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    private static ProtectedLoginStore? _current;

    private readonly ProtectedStore _store;
    private readonly byte[] _key;

    static ProtectedLoginStore()
    {
        Runtime.RegisterResetHook(() => _current = null);
    }

    public ProtectedLoginStore(string filePath, string appKey)
    {
        _store = new ProtectedStore(filePath);
        _key = KeyFrom(appKey);
    }

    public static ProtectedLoginStore Current
    {
        get => _current ??= new ProtectedLoginStore(Path.Combine(Platform.Current.DataFolder, FileName), LocalBackendSettings.Current.protectedStoreKey);
        set => _current = value;
    }

    public string FilePath => _store.FilePath;

    /// <summary>The stored value; empty when absent or when it cannot be decrypted (reported by key name only).</summary>
    public string GetString(string key)
    {
        var stored = _store.GetString(key);
        if (stored.Length == 0)
        {
            return string.Empty;
        }

        if (!stored.StartsWith(Format, StringComparison.Ordinal))
        {
            Log.Warning($"{FilePath}: \"{key}\" is not in the protected form and is ignored");
            return string.Empty;
        }

        try
        {
            var bytes = Convert.FromBase64String(stored[Format.Length..]);
            if (bytes.Length < NonceBytes + TagBytes)
            {
                throw new FormatException("too short");
            }

            var plain = new byte[bytes.Length - NonceBytes - TagBytes];
            using var aes = new AesGcm(_key, TagBytes);
            aes.Decrypt(bytes.AsSpan(0, NonceBytes), bytes.AsSpan(NonceBytes + TagBytes), bytes.AsSpan(NonceBytes, TagBytes), plain, Encoding.UTF8.GetBytes(key));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception ex) when (ex is FormatException or CryptographicException)
        {
            Log.Warning($"{FilePath}: \"{key}\" could not be decrypted (another app key?) and is ignored");
            return string.Empty;
        }
    }

    public bool HasValue(string key) => GetString(key).Length > 0;

    /// <summary>Stores <paramref name="value"/> (empty removes the value) and writes the file.</summary>
    public void SetString(string key, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            _store.SetString(key, string.Empty);
        }
        else
        {
            var plain = Encoding.UTF8.GetBytes(value);
            var bytes = new byte[NonceBytes + TagBytes + plain.Length];
            RandomNumberGenerator.Fill(bytes.AsSpan(0, NonceBytes));
            using var aes = new AesGcm(_key, TagBytes);
            aes.Encrypt(bytes.AsSpan(0, NonceBytes), plain, bytes.AsSpan(NonceBytes + TagBytes), bytes.AsSpan(NonceBytes, TagBytes), Encoding.UTF8.GetBytes(key));
            _store.SetString(key, Format + Convert.ToBase64String(bytes));
        }

        _store.Save();
    }

    public void DeleteKey(string key)
    {
        _store.DeleteKey(key);
        _store.Save();
    }

    public override string ToString() => $"ProtectedLoginStore({FilePath})";

    private static byte[] KeyFrom(string appKey)
    {
        if (!string.IsNullOrWhiteSpace(appKey))
        {
            try
            {
                var bytes = Convert.FromBase64String(appKey.Trim());
                if (bytes.Length == 32)
                {
                    return bytes;
                }
            }
            catch (FormatException)
            {
            }

            Log.Warning($"Backend settings: protectedStoreKey is not 32 bytes of base64; a key derived from it is used");
            return SHA256.HashData(Encoding.UTF8.GetBytes(appKey));
        }

        Log.Warning("Backend settings: no protectedStoreKey is set; login values are encrypted with a key bound to this installation");
        return SHA256.HashData(Encoding.UTF8.GetBytes("pantrywick-login:" + Platform.Current.AppId + ":" + Platform.Current.DeviceId));
    }
}
