/*
 * Read and write levels number from zero in declaration order, so PublicRead is 2 and OwnerWrite
 * 1.
 */
namespace Vorlan.Nakama;

public enum ObjectReadPermission
{
    NoRead,
    OwnerRead,
    PublicRead,
}

public enum ObjectWritePermission
{
    NoWrite,
    OwnerWrite,
}
