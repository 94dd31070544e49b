namespace Vorlan.LocalServer;

/// <summary>Names such as BraveOtter42, for players who have not chosen one.</summary>
internal static class GuestNames
{
    private static readonly string[] s_moods =
    [
        "Brave", "Swift", "Bold", "Wild", "Iron", "Lucky", "Sly", "Grim", "Jolly", "Noble", "Fierce", "Frosty",
        "Jade", "Amber", "Rowdy", "Stout", "Keen", "Proud", "Stormy", "Mighty",
    ];

    private static readonly string[] s_beasts =
    [
        "Otter", "Wolf", "Bear", "Crane", "Tiger", "Boar", "Raven", "Fox", "Elk", "Lynx", "Badger", "Heron",
        "Yak", "Viper", "Hawk", "Panda", "Ram", "Koi", "Moose", "Drake",
    ];

    public static string Invent(Func<string, bool> isFree)
    {
        // The numbers grow with each miss, so the search ends however full the server is.
        for (var numbers = 100L; ; numbers *= 2)
        {
            var name = $"{Pick(s_moods)}{Pick(s_beasts)}{Random.Shared.NextInt64(10, numbers)}";
            if (isFree(name))
                return name;
        }
    }

    private static string Pick(string[] words) => words[Random.Shared.Next(words.Length)];
}
