using Quantum;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo.Harness;

/// <summary>Plays the local hero at the keyboard: walks up to the nearest enemy, stands to strike, and uses what is ready.</summary>
public sealed class ScriptedPlayer(TestHost hands, SimVisual match)
{
    private const float SECONDS_BETWEEN_DECISIONS = 0.25f;
    private const float SECONDS_BETWEEN_DODGES = 5;

    /// <summary>The sine of half the angle between two of the eight ways that keys can point.</summary>
    private const float KEY_THRESHOLD = 0.38f;

    private double m_nextDecision;
    private double m_nextDodge = Time.Now + SECONDS_BETWEEN_DODGES;

    /// <summary>Call it every frame. Working a key takes frames of its own.</summary>
    public void Play()
    {
        if (Time.UnscaledNow < m_nextDecision || match is not { IsDestroyed: false, GameState: SimStateType.BattleState })
            return;

        m_nextDecision = Time.UnscaledNow + SECONDS_BETWEEN_DECISIONS;
        var (frame, slot) = (match.QtmGame.Predicted, match.PlayerInput.PlayerInputDatas[0]);
        if (!frame.IsLivingHero(slot.EntityRef) || WayToNearestEnemy(frame, slot.EntityRef) is not { } way)
        {
            LetGo();
            return;
        }

        var isInReach = way.Length() < frame.ConfigOf(slot.EntityRef).AttackDistance.AsFloat;
        Walk(isInReach ? Vector2.Zero : way.Normalized());
        if (isInReach && slot.MainAbility.IsAvailable)
            hands.Press(Key.J);
        else if (isInReach && slot.ConsumableAbility.IsAvailable)
            hands.Press(Key.K);
        else if (!isInReach && Time.Now > m_nextDodge)
            Dodge();
    }

    public void LetGo() => Walk(Vector2.Zero);

    /// <summary>As seen on the screen, which looks at the arena from the player's own end.</summary>
    private Vector2? WayToNearestEnemy(Frame frame, EntityRef hero)
    {
        var side = MathF.Sign(match.CameraController[0].MainCamera.Node.Forward.Z);
        return frame.With<HeroState>().ToList()
            .Where(other => frame.IsLivingHero(other) && !match.IsEntityOnLocalTeam(other))
            .Select(enemy => (frame.PositionOf(enemy) - frame.PositionOf(hero)).ToVector3())
            .Select(way => (Vector2?)(new Vector2(way.X, way.Z) * side))
            .MinBy(way => way!.Value.Length());
    }

    private void Dodge()
    {
        m_nextDodge = Time.Now + SECONDS_BETWEEN_DODGES;
        hands.Press(Key.Space);
    }

    private void Walk(Vector2 way)
    {
        Hold(Key.W, way.Y > KEY_THRESHOLD);
        Hold(Key.A, way.X < -KEY_THRESHOLD);
        Hold(Key.S, way.Y < -KEY_THRESHOLD);
        Hold(Key.D, way.X > KEY_THRESHOLD);
    }

    private void Hold(Key key, bool held)
    {
        if (Devices.Keyboard.IsHeld(key) != held)
            hands.SetKey(key, held);
    }
}
