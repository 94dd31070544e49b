/*
 * Checks that an error and an exception each leave a crash report holding the log lines that came
 * before.
 */
namespace Vorlan.Zelvo.Tests;

public sealed class CrashReportTests
{
    [Fact]
    public void TheChecksErrorAndExceptionAreReportedWithWhatLedUpToThem()
    {
        using var game = TestGame.Empty();
        var check = new CrashReportCheck().Spawn();
        game.Step();
        check.Destroy();
        game.Step();
        // Logged after the check is destroyed, so a third report would mean it still listens.
        Log.Error("Too late for a report");

        var reports = Directory.GetFiles(Path.Combine(Application.PersistentDataPath, "crashes")).Order().ToArray();
        Assert.Equal(2, reports.Length);
        // Sorted by name, the second report is the exception's; (?s) lets the pattern span lines.
        Assert.Matches("(?s)Captured Log.*Captured Warning.*Captured Error.*NullReferenceException", File.ReadAllText(reports[1]));
    }
}
