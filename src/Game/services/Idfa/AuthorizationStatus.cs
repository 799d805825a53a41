namespace TinyHavoc.Game.Services.Idfa;

/// <summary>The answer of the platform's tracking-authorization service.</summary>
public enum AuthorizationStatus
{
    NOT_DETERMINED = 0,
    RESTRICTED = 1,
    DENIED = 2,
    AUTHORIZED = 3,
}
