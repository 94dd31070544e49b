/*
 * Runs a telegraph from activation to fade, leaving the shape to subclasses through
 * UpdatePosition, UpdateSize and UpdateProportion. OnActivate copies the data, places and sizes
 * the shape, then picks colour and camera layer. After that OnUpdateView either fades the decals
 * or moves the ends with their entities and advances the fill. Origin, Target and their offsets
 * are the shared state: OnDataSet sets them, Follow moves the ends, and subclasses read them.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.VFX;

namespace Vorlan.Zelvo;

/// <summary>A warning on the floor: it follows its heroes, fills up as the attack nears, and fades.</summary>
public abstract class TelegraphViewComponent : EntityViewComponent
{
    public required Node m_telegrapherParent;
    public required TelegraphColours m_colourConfiguration;

    /// <summary>Every decal of the shape.</summary>
    public required DecalTinter[] m_decalTinters;

    private TelegraphData m_telegraphData;
    /// <summary>
    /// Starts outside the range of progress, so that a first proportion of 0 still counts as a
    /// change and is passed on.
    /// </summary>
    private float m_cachedProportion = -1;
    private Vector3 m_originOffset;
    private Vector3 m_targetOffset;

    protected TelegraphFollowMode FollowMode => m_telegraphData.followMode;

    /// <summary>Where the telegraph starts, carried along by the hero that it follows.</summary>
    protected Vector3 Origin { get; private set; }

    protected Vector3 Target { get; private set; }

    private static CouchCoopVisual? Couch => (Client.Instance?.GetCurrentState() as CouchCoopState)?.CoopVisual;

    /// <summary>On the couch each team has its own copy of a telegraph, which only its camera sees.</summary>
    private int ViewingTeam => FPMath.FloorToInt(m_telegraphData.teamIndex);

    public override void OnActivate(Frame frame)
    {
        // Copied before OnDataSet, which reads it. Positions, follow mode and size come from this
        // copy from then on, while state, lifetime and duration are read from the frame on each
        // update.
        m_telegraphData = frame.Get<TelegraphComponent>(EntityRef).data;
        OnDataSet();
        UpdateSize(m_telegraphData.size.ToVector3());
        UpdateProportion(-1);
        UpdateColourFromSender(frame, m_telegraphData.sender);
        // Outside the couch, or when the layer is negative, the pattern fails and the nodes keep
        // their layers.
        if (Couch?.GetCameraLayerForTeam(ViewingTeam) is >= 0 and var layer)
            UpdateLayer(layer);
    }

    public override void OnUpdateView()
    {
        var telegraph = PredictedFrame.Get<TelegraphComponent>(EntityRef);
        if (telegraph.state == TelegraphState.Fading)
        {
            // Opacity runs down from 1 to 0: a quarter of the way through the fade it is 0.75. The
            // return leaves position and fill as they were.
            UpdateFade(1 - Maths.Clamp01((telegraph.lifetime / AbilityTelegraphSystem.TELEGRAPH_FADE_TIME).AsFloat));
            return;
        }

        // One valid entity is enough, since Follow handles the two ends separately.
        if (FollowMode != TelegraphFollowMode.None && (m_telegraphData.followOrigin.IsValid || m_telegraphData.followTarget.IsValid))
            Follow();

        var proportion = Maths.Progress(telegraph.lifetime.AsFloat, telegraph.data.duration.AsFloat);
        if (!Maths.Approximately(proportion, m_cachedProportion))
            UpdateProportion(m_cachedProportion = proportion);
    }

    public void OnDataSet()
    {
        (Origin, Target) = (ToScene(m_telegraphData.origin), ToScene(m_telegraphData.target));
        // Subtraction binds tighter than ??, so an entity without a transform yields a zero
        // offset. With the origin at X 5 and the hero at 3 the offset is 2, and when the hero
        // reaches 10, Follow puts the origin at 12.
        m_originOffset = Origin - PositionOf(m_telegraphData.followOrigin) ?? Vector3.Zero;
        m_targetOffset = Target - PositionOf(m_telegraphData.followTarget) ?? Vector3.Zero;
        UpdatePosition(initial: true);
    }

    public void SetTeamColours(bool isAlly) => SetColour(isAlly ? m_colourConfiguration.AllyColour : m_colourConfiguration.EnemyColour);

    /// <summary>A lobbed projectile sends its own telegraph, on behalf of its thrower.</summary>
    public void UpdateColourFromSender(Frame frame, EntityRef sender) =>
        UpdateColourFromSenderTeam(frame.TryGet<Projectile>(sender, out var projectile) ? projectile.OwnerEntity : sender);

    /// <summary>
    /// Drops the height, so directions between two points are measured on the ground plane.
    /// </summary>
    protected static Vector2 OnFloor(Vector3 point) => new(point.X, point.Z);

    protected virtual void UpdatePosition(bool initial) => m_telegrapherParent.Position = Origin;

    protected abstract void UpdateSize(Vector3 size);

    /// <summary>From 0 to 1 as the attack nears, and -1 before the first update.</summary>
    protected abstract void UpdateProportion(float proportion);

    /// <summary>
    /// The couch is asked first, because there an ally is judged by the team that views this copy
    /// and not by the local team. In training the colours stay as they are without an error.
    /// </summary>
    private void UpdateColourFromSenderTeam(EntityRef hero)
    {
        if (Couch is { } couch)
            SetTeamColours(couch.IsEntityOnTeam(ViewingTeam, hero));
        else if (Client.Instance?.GetCurrentState() is MatchState { SimVisual: { } match })
            SetTeamColours(match.IsEntityOnLocalTeam(hero));
        else if (Client.Instance?.CurrentStateType != ClientStateType.TrainingState)
            SimulationLog.Shared.Error("Telegraphing is being done in an incorrect state!");
    }

    private void UpdateLayer(int layer) => m_telegrapherParent.SetLayerRecursively(layer);

    private void SetColour(Color colour) => Array.ForEach(m_decalTinters, tinter => tinter.SetTintColour(colour));

    private void UpdateFade(float fadeProportion)
    {
        foreach (var tinter in m_decalTinters)
            tinter.SetAlpha(fadeProportion);
    }

    // An end whose entity has gone stays where it last was.
    private void Follow()
    {
        // The sum is null when the entity has no transform, and ?? then keeps the previous point.
        Origin = PositionOf(m_telegraphData.followOrigin) + m_originOffset ?? Origin;
        Target = PositionOf(m_telegraphData.followTarget) + m_targetOffset ?? Target;
        UpdatePosition(initial: false);
    }

    /// <summary>
    /// Null, not zero, marks a missing transform, which is what lets the callers fall back with ??.
    /// </summary>
    private Vector3? PositionOf(EntityRef entity) =>
        PredictedFrame.TryGet<Transform3D>(entity, out var pose) ? ToScene(pose.Position) : null;

    public readonly record struct TelegraphColours(Color EnemyColour, Color AllyColour);
}
