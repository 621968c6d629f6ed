using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The hook through which the backend login reaches the social sign-in (see <see cref="ISocialLoginBridge"/>).</summary>
public static class SocialLoginBridge
{
    private static ISocialLoginBridge? _current;
    private static NoSocialLogin? _none;

    static SocialLoginBridge()
    {
        Runtime.RegisterResetHook(() =>
        {
            _current = null;
            _none = null;
        });
    }

    /// <summary>The social sign-in; the stand-in without one while unset.</summary>
    public static ISocialLoginBridge Current
    {
        get => _current ?? (_none ??= new NoSocialLogin());
        set => _current = value;
    }

    /// <summary>Whether a real social sign-in has been set.</summary>
    public static bool IsSet => _current != null;

    /// <summary>Clears the hook only while it still holds <paramref name="owner"/>.</summary>
    public static void Clear(ISocialLoginBridge owner)
    {
        if (ReferenceEquals(_current, owner))
        {
            _current = null;
        }
    }
}
