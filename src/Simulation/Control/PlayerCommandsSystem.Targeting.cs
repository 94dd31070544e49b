namespace Quantum.Zelvo;

public sealed partial class PlayerCommandsSystem
{
    /// <summary>The nearest living hero of another player, the first of equals. Teams do not count, so it may be a bot team-mate.</summary>
    public static EntityRef GetClosestEnemy(Frame frame, EntityRef ownerEntity)
    {
        var player = frame.Get<HeroState>(ownerEntity).PlayerRef;
        var nearest = new NearestEntity(frame, frame.PositionOf(ownerEntity));
        foreach (var hero in frame.With<HeroState, Transform3D>())
        {
            if (frame.IsLivingHero(hero) && frame.Get<HeroState>(hero).PlayerRef != player)
                nearest.Consider(hero);
        }

        return nearest.Entity;
    }
}
