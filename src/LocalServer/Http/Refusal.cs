namespace Vorlan.LocalServer;

/// <summary>A request that the server will not carry out. It undoes the request's transaction, and a player may read its text.</summary>
internal sealed class Refusal(int httpStatus, int grpcCode, string message) : Exception(message)
{
    public int HttpStatus => httpStatus;
    public int GrpcCode => grpcCode;

    public static Refusal Invalid(string message) => new(400, 3, message);

    public static Refusal NotFound(string message) => new(404, 5, message);

    public static Refusal Taken(string message) => new(409, 6, message);

    public static Refusal Forbidden(string message) => new(403, 7, message);

    public static Refusal NotNow(string message) => new(400, 9, message);

    /// <summary>The caller has used up an allowance or a quota.</summary>
    public static Refusal TooMuch(string message) => new(429, 8, message);

    public static Refusal Unauthenticated(string message) => new(401, 16, message);

    public static Refusal Fault() => new(500, 13, "Something went wrong on the server.");
}
