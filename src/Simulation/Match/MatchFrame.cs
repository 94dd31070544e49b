namespace Quantum;

/// <summary>What every rule asks of a frame.</summary>
public static class MatchFrame
{
    extension(Frame frame)
    {
        public RuntimeConfig RuntimeConfig => (RuntimeConfig)frame.Config;

        public GameConfig GameConfig => frame.FindAsset(frame.RuntimeConfig.GameConfig);

        public HeroesDatabaseConfig HeroDatabase => frame.FindAsset(frame.RuntimeConfig.HeroDatabase);

        public MapCustomDataZelvo Arena => (MapCustomDataZelvo)frame.FindAsset(frame.Map.UserAsset);

        public ref GameGlobalState GlobalState => ref frame.GetSingleton<GameGlobalState>();

        /// <summary>The definition of a hero that still has its <see cref="HeroState"/>.</summary>
        public HeroConfig ConfigOf(EntityRef hero) => frame.HeroDatabase.GetHeroConfig(frame.Get<HeroState>(hero).HeroTypeIndex)!;

        public FPVector3 PositionOf(EntityRef entity) => frame.Get<Transform3D>(entity).Position;

        /// <summary>None for a hero that is not ready for battle or has been knocked out.</summary>
        public EntityRef TargetOf(EntityRef hero) =>
            frame.Has<HeroAIStateComponent>(hero) ? frame.Get<HeroAIStateComponent>(hero).TargetEntity : default;

        public bool IsLivingHero(EntityRef entity) => frame.Has<HeroState>(entity) && frame.Get<HeroState>(entity).IsAlive;
    }
}
