using Quantum;
using Quantum.Zelvo;
using Vorlan.ML;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.Tests;

public sealed class TrainingArenaTests : IDisposable
{
    private readonly TemporaryFolder m_folder = new();

    public TrainingArenaTests() => Environment.CurrentDirectory = m_folder.Path;

    [Fact]
    public void EveryArenasLearnerBeginsItsNextRoundHealedAndWithEveryoneInSight()
    {
        using var game = new HeadlessGame();
        using var trainer = new RecordingLearner();
        game.OpenArenas(new AcademySetup { Mode = MLMode.Training, Heroes = [HeroType.Mage] });

        // An agent is counted only after one of its episodes has ended and it has seen something
        // again. At the time limit the loop stops, and the count below fails.
        while (trainer.FreshStarts.Count < 4 && Time.Now < 200)
            game.Step();

        Assert.Equal(4, trainer.FreshStarts.Count);
        // Index 20 is the number of opponents, so both must be in view again when the round
        // begins.
        Assert.All(trainer.FreshStarts.Values, seen => Assert.Equal(((float)HeroType.Mage, 2f, 1f), (seen[0], seen[20], seen[30])));
        Assert.All(trainer.FreshStarts.Values, seen => Assert.InRange(seen[7], 0.7f, 1));
        Assert.All(trainer.FreshStarts.Values, seen => Assert.InRange(MathF.Abs(seen[1]), 0, 0.56f));
    }

    [Fact]
    public void EveryArenasLearnerCastsItsAbilityAndSpendsItsConsumable()
    {
        using var game = new HeadlessGame();
        using var trainer = new PressingLearner();
        game.OpenArenas(new AcademySetup { Mode = MLMode.Training, Heroes = [HeroType.Mage] });

        while (trainer.HaveUsedBoth.Count < 4 && Time.Now < 200)
            game.Step();

        Assert.Equal(4, trainer.HaveUsedBoth.Count);
    }

    [Theory]
    [InlineData(MLMode.HumanVsAgent, MLVersusSetup.TwoVsTwo, 4, 0)]
    [InlineData(MLMode.HumanImitationLearning, MLVersusSetup.OneVsOne, 1, 1)]
    public void APersonMovesAndUsesAbilitiesInTheArena(MLMode mode, MLVersusSetup versus, int players, int demonstrations)
    {
        // Saved before the boot, because the training scene is started without being handed a
        // setup.
        new AcademySetup { Mode = mode, Versus = versus, Heroes = [HeroType.Warrior] }.Save();
        using (var game = TestGame.Boot(MLConfig.TRAINING_SCENE))
        {
            // Some draws give the opponents a hero that knocks the person back as the fight begins.
            game.FixLuck(1);
            // Half a second of play is then eight frames.
            game.FrameSeconds = 1 / 16f;
            var view = game.PlayUntil<SimVisual>();
            game.PlayUntil(() => view.GameState == SimStateType.BattleState);
            game.PlayFor(0.5f);
            var (hero, frame) = (view.AllHeroes[0], view.QtmGame.Verified);
            var start = hero.Node.Position;

            game.SetKey(Key.W, held: true);
            game.Click("Ability");
            game.PlayFor(0.5f);

            Assert.True(hero.Node.Position.Z > start.Z + 1);
            Assert.True(frame.IsCoolingDown(hero.EntityRef, hero.HeroConfig.Abilities[0]));
            Assert.Equal(players, view.AllHeroes.Count(each => each.PlayerRef.IsValid));

            // Replays are off while the arena runs, and the setting must be back on at the main
            // menu.
            Assert.False(game.Data.SaveReplay);
            view.BackToMain();
            game.PlayUntilMainMenu();
            Assert.True(game.Data.SaveReplay);
            Assert.Empty(game.LoggedErrors);
        }

        // The game is disposed by now, so its demonstration file is looked for only after
        // everything has shut down.
        Assert.Equal(demonstrations, Directory.GetFiles(m_folder.Path, "*.demo", SearchOption.AllDirectories).Length);
    }

    public void Dispose()
    {
        Environment.CurrentDirectory = AppContext.BaseDirectory;
        m_folder.Dispose();
    }

    /// <summary>Presses the ability and the consumable whenever they may, and notes whose presses then show as spent.</summary>
    private sealed class PressingLearner : ILearner, IDisposable
    {
        // Places in the observation.
        private const int ABILITY_COOLDOWN = 31;
        private const int ABILITY_READY = 101;
        private const int CONSUMABLE_READY = 102;

        /// <summary>
        /// The last observation of the running episode; EndEpisode drops it, so a reset between
        /// rounds is not taken for a use.
        /// </summary>
        private readonly Dictionary<Agent, float[]> m_lastSeen = [];
        /// <summary>
        /// These two sets outlive episodes: an agent may cast in one round and spend its consumable
        /// in another.
        /// </summary>
        private readonly HashSet<Agent> m_cast = [];
        private readonly HashSet<Agent> m_spent = [];

        public PressingLearner() => Academy.Learner = this;

        public HashSet<Agent> HaveUsedBoth => [.. m_cast.Intersect(m_spent)];

        public void Decide(Agent agent, Decision decision, float reward)
        {
            var seen = decision.Observation;
            // A blank decision is neither compared nor stored, so the observation before it
            // remains the one to compare with.
            if (decision.IsBlank)
                return;

            if (m_lastSeen.GetValueOrDefault(agent) is { } before)
            {
                // A cast shows as ready before and more than half of the cooldown left now; a
                // spent consumable shows as ready turning from 1 to 0.
                if (before[ABILITY_READY] == 1 && seen[ABILITY_COOLDOWN] > 0.5f)
                    m_cast.Add(agent);
                if (before[CONSUMABLE_READY] == 1 && seen[CONSUMABLE_READY] == 0)
                    m_spent.Add(agent);
            }

            // Copied, so that the earlier values stay as they were whatever becomes of the
            // decision's array.
            m_lastSeen[agent] = [.. seen];
            for (var branch = AgentInputSource.ACTION_ABILITY; branch <= AgentInputSource.ACTION_CONSUMABLE; branch++)
                decision.Actions.Discrete[branch] = decision.Mask.IsAllowed(branch, AgentInputSource.ACTION_BRANCH_INDEX_ON) ? 1 : 0;
        }

        public void EndEpisode(Agent agent, float reward) => m_lastSeen.Remove(agent);

        public void Dispose() => Academy.Learner = null;
    }
}
