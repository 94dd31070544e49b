namespace Vorlan.Zelvo;

/// <summary>Sends one of several instances of the game that run side by side into a room.</summary>
public sealed class QuantumMppmJoinCommand
{
    public string Region = "";
    public string RoomName = "";

    public void Execute()
    {
        if (Client.Instance is { } client)
            client.JoinRoom(new JoinRequest(Region, RoomName));
        else
            Log.Error("Failed to execute MPPM join command: missing client!");
    }
}
