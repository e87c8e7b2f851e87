namespace Cindervale.Game.Online;

/// <summary>When a request carries the session token of the last login.</summary>
public enum SessionUse
{
    /// <summary>Never: the request is the same for everyone.</summary>
    None,

    /// <summary>Always: a per-account request, refused without a session.</summary>
    Required,

    /// <summary>When one is held: the reply then also shows what belongs to the account.</summary>
    WhenHeld,
}
