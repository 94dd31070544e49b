using System.Security.Cryptography;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>
/// The relay's private key, kept in the server's data folder where only its owner may read it, so that the key that games are told
/// to expect outlives a restart. A server without a folder draws a new one each time.
/// </summary>
internal static class RelayKeyFile
{
    private const string NAME = "relay.key";

    // Those of the curve that links agree on.
    private const int KEY_BITS = 256;

    /// <exception cref="IOException">The folder cannot be written to.</exception>
    public static ECDiffieHellman Load(string? folder)
    {
        if (folder == null)
            return LinkKeys.NewKey();

        var path = Path.Combine(folder, NAME);
        if (Read(path) is { } kept)
        {
            PrivateFile.Restrict(path);
            return kept;
        }

        // A key that cannot be read is replaced: a game that learns the key from the backend never notices, and one whose
        // services.yaml names it is refused until it names the new one, which ./tool serve prints.
        var key = LinkKeys.NewKey();
        var bytes = key.ExportPkcs8PrivateKey();
        PrivateFile.Write(path, bytes);
        CryptographicOperations.ZeroMemory(bytes);
        return key;
    }

    private static ECDiffieHellman? Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }

        var key = LinkKeys.NewKey();
        try
        {
            key.ImportPkcs8PrivateKey(bytes, out var read);
            if (read == bytes.Length && key.KeySize == KEY_BITS)
                return key;
        }
        catch (CryptographicException)
        {
        }

        key.Dispose();
        return null;
    }
}
