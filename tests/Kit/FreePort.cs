using System.Net;
using System.Net.Sockets;

namespace Vorlan.Testing;

/// <summary>A port of this machine that nothing listens on, for a server that a test starts or a program that it sets against one.</summary>
public static class FreePort
{
    public static int Tcp()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
