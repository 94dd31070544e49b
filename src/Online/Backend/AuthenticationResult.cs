namespace Vorlan.Nakama;

/// <summary>The outcome of a login in plain values.</summary>
public readonly record struct AuthenticationResult(bool Success, string? ErrorMessage, bool NewAccount)
{
    public static AuthenticationResult Ok(bool newAccount) => new(true, null, newAccount);

    public static AuthenticationResult Err(string message) => new(false, message, false);
}
