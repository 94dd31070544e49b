/*
 * Lists, reads, writes and deletes stored objects for the logged-in player. The calls run through
 * WithSession or WithSessionVoid, which refuse without an unexpired session, pass that session to
 * the client library and turn exceptions into logged error values. WriteStorageObjectAsync builds
 * on the batch write and reduces its reply to a single acknowledgement.
 */
using Nakama;
using Vorlan.Shared.Runtime;

namespace Vorlan.Nakama;

// Objects that the backend stores for its players.
public sealed partial class NakamaClient
{
    /// <summary>
    /// Gives one page of at most limit objects. A null cursor starts at the beginning, and the
    /// cursor in the returned list fetches the next page.
    /// </summary>
    public Task<Result<IApiStorageObjectList, RequestError>> ListStorageObjectsAsync(string collection, int limit, string? cursor = null) =>
        WithSession(
            "[NKM] Attempted to list storage objects without being authenticated",
            "[NKM] Failed to list storage objects: {0}",
            session => m_client.ListStorageObjectsAsync(session, collection, userId: "", limit, cursor));

    public Task<Result<IApiStorageObjectList, RequestError>> ListUsersStorageObjectsAsync(
        string collection, string? userId, int limit, string? cursor = null) => WithSession(
        "[NKM] Attempted to list user storage objects without being authenticated",
        "[NKM] Failed to list users: {0}",
        session => m_client.ListUsersStorageObjectsAsync(session, collection, userId, limit, cursor));

    public Task<Result<IApiStorageObjects, RequestError>> ReadStorageObjectsAsync(params IApiReadStorageObjectId[] ids) => WithSession(
        "[NKM] Attempted to read storage objects without being authenticated",
        "[NKM] Failed to read storage objects: {0}",
        session => m_client.ReadStorageObjectsAsync(session, ids));

    public Task<Result<IApiStorageObjectAcks, RequestError>> WriteStorageObjectsAsync(
        params IApiWriteStorageObject[] objects) => WithSession(
        "[NKM] Attempted to write storage objects without being authenticated",
        "[NKM] Failed to write storage object: {0}",
        session => m_client.WriteStorageObjectsAsync(session, objects));

    /// <summary>
    /// A version makes the write conditional: the backend rejects it if the stored object has moved
    /// on to another. Null writes without that check.
    /// </summary>
    public async Task<Result<IApiStorageObjectAck, RequestError>> WriteStorageObjectAsync(
        string collection, string key, string value, ObjectReadPermission read, ObjectWritePermission write, string? version = null)
    {
        // Returns before the batch write would refuse, so this case yields the same error but logs
        // nothing.
        if (!IsAuthenticated)
            return RequestError.UNAUTHENTICATED;

        var written = await WriteStorageObjectsAsync(new WriteStorageObject
        {
            Collection = collection,
            Key = key,
            Value = value,
            PermissionRead = (int)read,
            PermissionWrite = (int)write,
            Version = version,
        });
        // An error from the batch write passes through, already logged. A reply without
        // acknowledgements counts as a failure too: the exception is never thrown, it just gives
        // Fail its text, logged as "Unexpected: The write was not acknowledged".
        return written.MaybeMap(reply => reply.Acks.FirstOrDefault() is { } ack
            ? Result<IApiStorageObjectAck, RequestError>.Success(ack)
            : Fail("[NKM] Failed to write storage object: {0}", new InvalidDataException("The write was not acknowledged")));
    }

    /// <summary>
    /// Nothing comes back per object, so the result covers the batch as a whole.
    /// </summary>
    public Task<ResultVoid<RequestError>> DeleteStorageObjectsAsync(params StorageObjectId[] ids) => WithSessionVoid(
        "[NKM] Attempted to delete storage objects without being authenticated",
        "[NKM] Failed to delete storage objects: {0}",
        session => m_client.DeleteStorageObjectsAsync(session, ids));
}
