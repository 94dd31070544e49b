namespace Vorlan.Zelvo.Harness;

/// <summary>Places in the checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>The file of that name among the pictures and recordings that the tests leave for people to look at.</summary>
    public static string Shot(string fileName) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Root, "artifacts", "shots")).FullName, fileName);

    private static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Zelvo.slnx")) ? folder.FullName : FindRoot(folder.Parent!);
}
