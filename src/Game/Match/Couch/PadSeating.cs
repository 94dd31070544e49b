namespace Vorlan.Zelvo;

/// <summary>
/// Hands the pads out on the couch. The first two players have a half of the keyboard each, so pads go to the other two first:
/// two at the keyboard and two with pads make four. A pad keeps its player for as long as it stays plugged in.
/// </summary>
public static class PadSeating
{
    private static readonly int[] s_seatsByNeed = [2, 3, 1, 0];

    public static void StandAllUp()
    {
        foreach (var player in Controls.Players)
            player.PadIndex = null;
    }

    /// <summary>Gives every player the pad of the same number again.</summary>
    public static void Reset()
    {
        foreach (var player in Controls.Players)
            player.PadIndex = player.Index;
    }

    public static void Update()
    {
        for (var pad = 0; pad < Devices.PAD_COUNT; pad++)
        {
            if (Devices.Pads[pad].IsConnected != IsSeated(pad))
                Reseat();
        }
    }

    private static bool IsSeated(int pad)
    {
        for (var seat = 0; seat < Controls.Players.Count; seat++)
        {
            if (Controls.Players[seat].PadIndex == pad)
                return true;
        }

        return false;
    }

    // Pads that arrive together sit down in their order, so four pads are players one to four.
    private static void Reseat()
    {
        foreach (var player in Controls.Players.Where(player => !player.HasJoystick))
            player.PadIndex = null;

        int[] newcomers = [.. Enumerable.Range(0, Devices.PAD_COUNT).Where(pad => Devices.Pads[pad].IsConnected && !IsSeated(pad))];
        int[] seats = [.. s_seatsByNeed.Where(seat => Controls.Players[seat].PadIndex is null).Take(newcomers.Length).Order()];
        foreach (var (pad, seat) in newcomers.Zip(seats))
            Controls.Players[seat].PadIndex = pad;
    }
}
