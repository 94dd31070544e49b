/*
 * Writes the agent's view of the match into one flat vector of fixed length. CollectObservations
 * sets the order: own hero, nearest opponent and friend, cooldowns, telegraph, pick-ups, rays,
 * readiness. A part with nothing to show still writes its full count of values, because a gap
 * would shift what follows. FindOtherHeroes and SetupSensor supply the hero lists and the ray
 * sensor that this relies on, and until the sensor exists the vector is all zeros.
 */
using Quantum;
using Vorlan.Zelvo;

namespace Vorlan.ML;

// What the agent sees. Order, encodings and scales are a contract with every model and demonstration. Positions are those within
// the arena, wherever in the scene that stands.
public sealed partial class AgentInputSource
{
    /// <summary>
    /// Made up of 11 for the own hero, 2 × 9 + 2 for the others and their counts, 4 for cooldowns
    /// and taunt, 10 for the telegraph and 8 for readiness. That is 53, which leaves 2 for
    /// pick-ups, so the sum holds only while PickupType has two values.
    /// </summary>
    private const int FIXED_OBSERVATIONS = 55;
    /// <summary>
    /// The hit fraction, three values for a hero and one for a pick-up; the tags come on top.
    /// </summary>
    private const int OBSERVATIONS_PER_RAY = 5;
    private const int HERO_OBSERVATIONS = 9;
    private const int TELEGRAPH_OBSERVATIONS = 10;
    private const int NONE = -1;

    private static readonly int s_pickUpTypeCount = Enum.GetValues<PickupType>().Length;

    public MLSensorSettings? m_sensorSettings;
    public float m_maxGameAreaMagnitude = 50;

    private List<HeroVisual> m_opponentVisuals = [];
    private List<HeroVisual> m_friendVisuals = [];
    private HeroVisual? m_primaryOpponentVisual;
    private HeroVisual? m_primaryFriendVisual;
    private MLPickUp[] m_pickUps = [];
    /// <summary>
    /// The type just taken, held until the next full observation reports it and sets it back to
    /// NONE.
    /// </summary>
    private int m_pickUpType = NONE;
    private RaySensor? m_rayPerceptionSensor;

    private Vector3 OwnPosition => m_currentHeroVisual!.Node.LocalPosition;

    /// <summary>The shape of the behaviour of an agent with these rays.</summary>
    public static BehaviourShape ShapeFor(MLSensorSettings sensor) => new(
        FIXED_OBSERVATIONS + (2 * sensor.RaysPerDirection + 1) * (sensor.DetectableTags.Length + OBSERVATIONS_PER_RAY),
        ContinuousActions: 2,
        NUM_DISCRETE_ACTIONS,
        ChoicesPerBranch: 2);

    protected override void CollectObservations(VectorSensor sensor)
    {
        if (!IsInBattle || m_rayPerceptionSensor is null || !m_isPlayerActive)
        {
            FillEmptyObservations(sensor, Behaviour.Shape.Observations);
            return;
        }

        // The input reads the cooldowns before the frame's ticks, which in a long frame is long ago.
        Slot.ReadHero(m_simVisual!.QtmGame.Predicted);
        AddOwnObservations(sensor, m_currentHeroVisual!);
        // The search comes before the count because it removes the fallen, so the count that
        // follows is of living opponents. The same goes for friends.
        AddHeroVisualObservations(sensor, m_primaryOpponentVisual = FindClosestVisual(m_opponentVisuals));
        sensor.Add(m_opponentVisuals.Count);
        AddHeroVisualObservations(sensor, m_primaryFriendVisual = FindClosestVisual(m_friendVisuals));
        sensor.Add(m_friendVisuals.Count);
        sensor.Add(GetNormalizedCooldown(Slot.MainAbility));
        sensor.Add(GetNormalizedCooldown(Slot.ConsumableAbility));
        sensor.Add(GetNormalizedCooldown(Slot.DodgeAbility));
        sensor.Add(m_useTaunt);
        AddTelegraphObservation(sensor);
        AddPickUpObservations(sensor);
        AddRayObservations(sensor, m_rayPerceptionSensor);
        AddReadinessObservations(sensor);
    }

    private static void FillEmptyObservations(VectorSensor sensor, int count)
    {
        for (var i = 0; i < count; i++)
            sensor.Add(0);
    }

    /// <summary>
    /// Knockdown wins when a hero is stunned as well.
    /// </summary>
    private static int StateOf(HeroVisual hero) => hero.IsKnockdown ? 2 : hero.IsStunned ? 1 : 0;

    /// <summary>
    /// Runs from 0 for ready to 1 for a full wait: 2 seconds left of 8 give 0.25. A missing ability
    /// counts as 1, and an ability without a duration is told by its availability, which also
    /// avoids dividing by zero.
    /// </summary>
    private static float GetNormalizedCooldown(in AbilityData ability) =>
        !ability.AbilityRef.IsValid ? 1
        : ability.MaxTime <= 0 ? (ability.IsAvailable ? 0 : 1)
        : Maths.Clamp01(ability.RemainingTime / ability.MaxTime);

    private static void AddRayObservations(VectorSensor sensor, RaySensor rays)
    {
        foreach (var ray in rays.Perceive())
        {
            sensor.Add(ray.HitFraction);
            // One value per tag, 1 for the tag that was hit and 0 for the others.
            for (var tag = 0; tag < rays.DetectableTags.Length; tag++)
                sensor.Add(ray.HitTagIndex == tag);

            var hero = ray.HitObject?.Get<HeroVisual>();
            // Zero can be a real hero type, health or team, so a ray without a hero gives -1 three
            // times.
            sensor.Add(hero is null ? new Vector3(NONE) : new Vector3((int)hero.HeroType, hero.NormalizedHealth, hero.TeamIndex));
            sensor.Add(hero is null && ray.HitObject?.Get<MLPickUp>() is { } pickUp ? (int)pickUp.PickupType : NONE);
        }
    }

    private bool IsAbilityReady(in AbilityData ability) =>
        m_currentHeroVisual is { IsStunned: false, IsKnockdown: false } && ability is { AbilityRef.IsValid: true, IsAvailable: true };

    private void FindOtherHeroes(SimVisual view)
    {
        // The view sorts heroes from the local team's side, so an agent on the other team has to
        // swap the lists. The agent itself is then taken out of its friends, or it would be its
        // own nearest one.
        var (ours, theirs) = (view.GetFriendVisuals(), view.GetOpponentVisuals());
        (m_friendVisuals, m_opponentVisuals) = m_teamIndex == view.GetLocalTeamIndex() ? (ours, theirs) : (theirs, ours);
        m_friendVisuals.Remove(m_currentHeroVisual!);
        m_primaryOpponentVisual = m_opponentVisuals.FirstOrDefault();
        m_currentHealth = m_currentHeroVisual!.CurrentHealth;
        m_opponentsHealth = [.. m_opponentVisuals.Select(opponent => opponent.CurrentHealth)];
    }

    private void SetupSensor()
    {
        if (m_currentHeroVisual?.Node is not { } hero)
            return;

        // A sensor already under the hero is reused; a new one sees every layer but ground and
        // ragdolls.
        m_rayPerceptionSensor = hero.GetInChildren<RaySensor>()
            ?? new RaySensor { LayerMask = ~(LayerMasks.s_ground | LayerMasks.s_ragdoll) }.On(hero);
        if (m_sensorSettings is null)
            Log.Error("[ML] The sensor settings are not assigned.");
        m_sensorSettings?.ApplyTo(m_rayPerceptionSensor);
    }

    /// <summary>Strikes the fallen from the list on the way. Of equals, the later wins.</summary>
    private HeroVisual? FindClosestVisual(List<HeroVisual> heroes)
    {
        var (closest, least) = (default(HeroVisual), float.MaxValue);
        // Going backwards keeps RemoveAt from shifting heroes not yet visited. An empty list gives
        // null, which is observed as nine zeros.
        for (var i = heroes.Count - 1; i >= 0; i--)
        {
            if (heroes[i] is { IsDestroyed: true } or { IsDead: true })
                heroes.RemoveAt(i);
            else if (Vector3.DistanceSquared(heroes[i].Node.LocalPosition, OwnPosition) is var distance && distance < least)
                (closest, least) = (heroes[i], distance);
        }

        return closest;
    }

    private void AddOwnObservations(VectorSensor sensor, HeroVisual hero)
    {
        sensor.Add((int)hero.HeroType);
        sensor.Add(OwnPosition / m_maxGameAreaMagnitude);
        sensor.Add(hero.Node.Forward);
        sensor.Add(hero.NormalizedHealth);
        sensor.Add(StateOf(hero));
        sensor.Add(m_moveDirection);
    }

    private void AddHeroVisualObservations(VectorSensor sensor, HeroVisual? hero)
    {
        if (hero is null)
        {
            FillEmptyObservations(sensor, HERO_OBSERVATIONS);
            return;
        }

        sensor.Add((hero.Node.LocalPosition - OwnPosition) / m_maxGameAreaMagnitude);
        sensor.Add(hero.Node.Forward);
        sensor.Add(hero.NormalizedHealth);
        // The shift by 1 keeps a hero of type 0 apart from the zeros that stand for no hero.
        sensor.Add((int)hero.HeroType + 1);
        sensor.Add(StateOf(hero));
    }

    private void AddTelegraphObservation(VectorSensor sensor)
    {
        if (HostileTelegraphs.Nearest(m_simVisual!.QtmGame.Predicted, m_teamIndex, OwnPosition) is not { } telegraph)
        {
            FillEmptyObservations(sensor, TELEGRAPH_OBSERVATIONS);
            return;
        }

        sensor.Add(telegraph.size.ToVector3());
        sensor.Add(telegraph.target.ToVector3());
        sensor.Add(telegraph.origin.ToVector3());
        sensor.Add(telegraph.duration.AsFloat);
    }

    /// <summary>For each type: 2 just taken, 1 there when the episode began, 0 neither.</summary>
    private void AddPickUpObservations(VectorSensor sensor)
    {
        for (var type = 0; type < s_pickUpTypeCount; type++)
        {
            var wasThere = false;
            foreach (var marker in m_pickUps)
                wasThere |= (int)marker.PickupType == type;
            // If type 1 was just taken and markers exist for types 0 and 1, the values are 1 and
            // 2. At the next observation they are 1 and 1, since the note of the pick-up lasts for
            // one.
            sensor.Add(m_pickUpType == type && m_pickUps.Length > 0 ? 2 : wasThere ? 1 : 0);
        }

        m_pickUpType = NONE;
    }

    private void AddReadinessObservations(VectorSensor sensor)
    {
        sensor.Add(IsAbilityReady(Slot.MainAbility));
        sensor.Add(IsAbilityReady(Slot.ConsumableAbility));
        sensor.Add(IsAbilityReady(Slot.DodgeAbility));
        sensor.Add(m_currentHeroVisual!.IsTauntReady);
        // These are the choices of the last step received, so the agent can see which buttons
        // would cost the toggle penalty.
        foreach (var action in m_previousDiscreteActions)
            sensor.Add(action);
    }
}
