namespace Quantum.Zelvo;

/// <summary>Takes the mark of a fresh spawn off a hero.</summary>
public sealed class HeroIdleSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        foreach (var hero in frame.With<HeroIdleState, HeroState, Transform3D>())
            frame.Remove<HeroIdleState>(hero);
    }
}
