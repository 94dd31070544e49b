/*
 * Checks what preferences leave on disk, with a temporary folder as the profile. Starting another
 * TestHost on the same folder stands for a restart. The hosts are disposed before the files are
 * read, since the first test never calls Save and relies on the values being written by then.
 */
namespace Vorlan.Engine.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void ValuesSurviveARestartAndAnUnreadableFileIsSetAside()
    {
        using var profile = new TemporaryFolder();
        using (new TestHost(profile: profile.Path))
            Preferences.SetInt("wins", 3);
        using (new TestHost(profile: profile.Path))
            Assert.Equal(3, Preferences.GetInt("wins"));

        // Cut off in the middle of the JSON, so no value can be read and GetInt falls back to 7.
        // The broken text must survive under another name while a new file takes its place.
        File.WriteAllText(profile["preferences.json"], "{ \"wins\": ");
        using (new TestHost(profile: profile.Path))
            Preferences.SetInt("wins", Preferences.GetInt("wins", 7));

        Assert.Equal("{ \"wins\": ", File.ReadAllText(profile["preferences.json.unreadable-1"]));
        Assert.Contains("7", File.ReadAllText(profile["preferences.json"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoOtherUserOfTheMachineReadsTheDeviceId(bool isLeftOpenByAnOlderGame)
    {
        // Windows has no Unix file modes to set or read.
        if (OperatingSystem.IsWindows())
            return;

        using var profile = new TemporaryFolder();
        var open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        // Files that already exist keep their mode when they are merely rewritten, so this case
        // needs the access to be narrowed, not just set on creation.
        if (isLeftOpenByAnOlderGame)
        {
            File.WriteAllText(profile["device-id"], Guid.NewGuid().ToString());
            File.WriteAllText(profile["preferences.json"], "{}");
            foreach (var file in new[] { "device-id", "preferences.json" })
                File.SetUnixFileMode(profile[file], open);
        }

        using (new TestHost(profile: profile.Path))
        {
            // Using the id and saving a preference leaves both files on disk, also when the folder
            // began empty.
            Preferences.SetString("device", Application.DeviceId);
            Preferences.Save();
        }

        foreach (var file in new[] { "device-id", "preferences.json" })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(profile[file]));
    }
}
