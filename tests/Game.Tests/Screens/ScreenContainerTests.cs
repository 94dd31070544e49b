/*
 * Drives one ScreenContainer through stacked screens, a text modal and an awaited spinner, all
 * inside an empty test game. xUnit builds a new instance for each test case, so the game, the
 * container and the story list start fresh, and Dispose ends the game afterwards. Home and Shop
 * write their callbacks into the shared m_story, so a test can compare the whole order of events
 * as one string.
 */
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class ScreenContainerTests : IDisposable
{
    private readonly TestGame m_game = TestGame.Empty();
    private readonly List<string> m_story = [];
    private readonly ScreenContainer m_screens;

    /// <summary>
    /// The initialiser fills the list before On and Spawn run, so the container has its screens to
    /// choose from once it is live.
    /// </summary>
    public ScreenContainerTests() => m_screens = new ScreenContainer
    {
        m_availableScreenList =
        {
            () => new Home(m_story).On(new Widget()),
            () => new Shop(m_story).On(new Widget()),
            Modals.Spinner,
            Modals.TextInput,
        },
    }.On(new Canvas()).Spawn();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void OnlyTheTopScreenShowsAndShowingAStackedOneNeverReorders()
    {
        m_screens.ShowScreen<Home>();
        m_screens.ShowScreen<Shop>();
        m_screens.ShowScreen<Home>();
        m_screens.OnUpdate(0);
        m_screens.Back();
        m_screens.Back();
        m_screens.CloseAll();

        // The third ShowScreen adds only the second "show Shop": Home stays beneath, so the update
        // reaches Shop alone. The second Back and CloseAll together add a single "hide Home".
        Assert.Equal("hide Home, show Home, hide Shop, hide Home, show Shop, show Shop, update Shop, hide Shop, show Home, hide Home",
            string.Join(", ", m_story));
        Assert.Null(m_screens.ShowScreen<UIScreen>());
        Assert.Equal((3, 2), (m_game.Logged.Count, m_game.LoggedErrors.Count));
    }

    [Fact]
    public void TheTextModalAnswersOnceWithoutTheDisallowedCharactersHoweverOftenItWasShown()
    {
        var answers = new List<string>();
        TextInputModalScreen.PerformTextInput(m_screens, answers.Add, "Name", "");
        TextInputModalScreen.PerformTextInput(m_screens, answers.Add, "Name", "")!.DisallowCharacters(' ');

        // Both spaces are disallowed, so Enter meets an empty field and must not answer. "a b"
        // then becomes "ab".
        m_game.Type("  ");
        m_game.Press(Key.Enter);
        m_game.Type("a b");
        m_game.Click("Submit");

        Assert.Equal(["ab"], answers);
        Assert.Null(m_screens.TopScreen);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheSpinnerGoesWithItsLastWaitEvenIfThatFailsOrItIsCovered(bool fails, bool isCovered)
    {
        var (first, second) = (new TaskCompletionSource(), new TaskCompletionSource());
        m_screens.ShowScreen<Home>();
        SpinnerScreen.PerformAwaitableWithSpinner(m_screens, first.Task);
        SpinnerScreen.PerformAwaitableWithSpinner(m_screens, second.Task);
        first.SetResult();
        m_game.Step();
        // The second wait is still pending, so the end of the first must not take the spinner
        // away.
        Assert.IsType<SpinnerScreen>(m_screens.TopScreen);

        var cover = isCovered ? m_screens.ShowScreen<Shop>() : null;
        second.SetFromTask(fails ? Task.FromException(new IOException()) : Task.CompletedTask);
        m_game.Step(2);
        cover?.Close();

        // Checking IsVisible as well proves that Home was shown again, not merely left on top of
        // the stack.
        Assert.True(m_screens.TopScreen is Home { IsVisible: true });
        Assert.Equal(fails ? 1 : 0, m_game.LoggedErrors.Count);
    }

    private abstract class Narrated(List<string> story) : UIScreen
    {
        public override void OnUpdate(float dt) => story.Add($"update {GetType().Name}");

        protected override void OnShow() => story.Add($"show {GetType().Name}");

        protected override void OnHide() => story.Add($"hide {GetType().Name}");
    }

    private sealed class Home(List<string> story) : Narrated(story);

    private sealed class Shop(List<string> story) : Narrated(story);
}
