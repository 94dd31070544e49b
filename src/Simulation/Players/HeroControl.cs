namespace Quantum.Zelvo;

/// <summary>Who steers a hero: giving it a bot's mind or a player's controller, and taking them away.</summary>
public static class HeroControl
{
    extension(Frame frame)
    {
        /// <summary>The hero that a player holds, even as a knocked-out body; none when there is none.</summary>
        public EntityRef HeroOf(PlayerRef player)
        {
            foreach (var hero in frame.With<HeroPlayerControlledState>())
            {
                if (frame.Get<HeroPlayerControlledState>(hero).Player == player)
                    return hero;
            }
            return EntityRef.None;
        }

        /// <summary>What the hero already has of a bot stays as it is.</summary>
        internal void GiveToBot(EntityRef hero, FPVector3 movePosition)
        {
            var definition = frame.ConfigOf(hero);
            if (!frame.Has<BehaviourState>(hero))
                frame.Add(hero, NewBehaviour(frame, definition.IsRangedUnit, movePosition));
            frame.Add(hero, BTAgent.With(definition.BehaviourTree));
        }

        internal void TakeFromBot(EntityRef hero)
        {
            frame.Remove<BTAgent>(hero);
            frame.Remove<BehaviourState>(hero);
        }

        /// <summary>The controller is on unless the hero is dead or off its feet.</summary>
        internal void AddController(EntityRef hero)
        {
            frame.Add(hero, CharacterController.With(frame.ConfigOf(hero).KccSettings)).IsActive = false;
            frame.ResumeController(hero);
        }
    }

    private static BehaviourState NewBehaviour(Frame frame, bool isRanged, FPVector3 movePosition)
    {
        var config = frame.GameConfig;
        return new()
        {
            State = HeroBehaviourState.AttackTarget,
            TargetChangeTimer = frame.Random.Next(config.AITargetChangeMinTime, config.AITargetChangeMaxTime),
            CheckPickupTimer = frame.Random.Next(config.AiMinPickupTimer, config.AIMaxPickupTimer),
            IsRangedUnit = isRanged,
            MovePositionTimer = isRanged ? frame.Random.Next(config.MinMovePositionTimer, config.MaxMovePositionTimer) : 0,
            DashTimer = frame.Random.Next(config.MinDashTimer, config.MaxDashTimer),
            MovePosition = movePosition,
        };
    }
}
