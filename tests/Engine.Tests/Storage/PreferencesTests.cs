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

        File.WriteAllText(profile["preferences.json"], "{ \"wins\": ");
        using (new TestHost(profile: profile.Path))
            Preferences.SetInt("wins", Preferences.GetInt("wins", 7));

        Assert.Equal("{ \"wins\": ", File.ReadAllText(profile["preferences.json.unreadable-1"]));
        Assert.Contains("7", File.ReadAllText(profile["preferences.json"]));
    }
}
