namespace Vorlan.Zelvo;

/// <summary>
/// The name plate that a hero wears for the first seconds of a match. Plates that would lie on one another as seen by the same
/// camera stack upwards, the one lower on the screen staying put, so that each name can be read; a plate only ever rises, so it
/// stays clear of its own hero's health bar below it.
/// </summary>
public sealed class HeroVisualIdentifierDisplay : HeroVisualCanvasElement
{
    private const float PlayerPipDisplayTime = 4;

    /// <summary>Pixels kept between two stacked plates.</summary>
    private const float STACKING_GAP = 2;

    /// <summary>How fast a plate moves to its place in the stack, in shares of the way a second.</summary>
    private const float STACKING_SPEED = 14;

    private static readonly List<HeroVisualIdentifierDisplay> s_live = [];
    private static long s_stackedAt = -1;

    public required Text m_playerNameText;

    /// <summary>Points from the name down to the hero, in the name's colour.</summary>
    public Graphic? m_pip;

    private Action? m_onCompleteAction;
    private float m_pipDisplayCounter;
    private bool m_hasPlayerInfoSet;
    private Vector2? m_restingOffset;

    /// <summary>How far the plate stands above its resting place, in pixels of the window: where it is, and where it is going.</summary>
    private float m_lift;
    private float m_wantedLift;

    public bool HasPlayerInfoSet => m_hasPlayerInfoSet;

    public void SetPlayerName(string name) => (m_playerNameText.Value, m_hasPlayerInfoSet) = (name, true);

    public void SetPlayerColour(Color colour)
    {
        m_playerNameText.Color = colour;
        m_pip?.Color = colour;
    }

    public void PlayPlayerIdentifier(Action onComplete) => (m_pipDisplayCounter, m_onCompleteAction) = (0, onComplete);

    /// <summary>Moves every plate toward its place in the stack; the first call of a frame works the places out.</summary>
    public static void StackAll()
    {
        if (s_stackedAt == Time.FrameCount)
            return;

        s_stackedAt = Time.FrameCount;
        foreach (var camera in s_live.Select(plate => plate.Camera).Distinct())
            Stack([.. s_live.Where(plate => plate.Camera == camera && plate.IsSeen)]);
        foreach (var plate in s_live)
            plate.Rise(Time.UnscaledDelta);
    }

    public override void OnUpdate(float deltaTime)
    {
        if (m_pipDisplayCounter >= PlayerPipDisplayTime)
            return;

        m_pipDisplayCounter += deltaTime;
        if (m_pipDisplayCounter >= PlayerPipDisplayTime)
            m_onCompleteAction?.Invoke();
    }

    protected override void OnEnable() => s_live.Add(this);

    protected override void OnDisable()
    {
        s_live.Remove(this);
        (m_lift, m_wantedLift) = (0, 0);
        if (m_restingOffset is { } rest)
            m_canvasGroup.Offset = rest;
    }

    private Camera? Camera => m_canvasGroup.Canvas is CameraCanvas { Camera: { } camera } ? camera : Camera.Main;

    private bool IsSeen => m_canvasGroup.IsShown && m_canvasGroup.Alpha > 0 && !m_canvasGroup.WindowArea.IsEmpty;

    /// <summary>Where the plate would stand with nothing in its way, in pixels of the window with y down.</summary>
    private Area RestingArea => m_canvasGroup.WindowArea.Move(new Vector2(0, m_lift));

    // The lowest plate first: each rises above those placed before it that it would touch.
    private static void Stack(List<HeroVisualIdentifierDisplay> plates)
    {
        var placed = new List<Area>();
        foreach (var (plate, resting) in plates.Select(plate => (plate, plate.RestingArea)).OrderByDescending(pair => pair.RestingArea.Max.Y))
        {
            var area = resting;
            for (var blocker = Blocker(area); blocker is { } other; blocker = Blocker(area))
                area = area.Move(new Vector2(0, other.Min.Y - STACKING_GAP - area.Max.Y));
            placed.Add(area);
            plate.m_wantedLift = resting.Max.Y - area.Max.Y;
        }

        Area? Blocker(Area area) => placed.FirstOrDefault(other => !area.Intersect(other).IsEmpty) is { IsEmpty: false } found ? found : null;
    }

    private void Rise(float seconds)
    {
        m_lift = IsSeen ? float.Lerp(m_lift, m_wantedLift, MathF.Min(1, STACKING_SPEED * seconds)) : m_wantedLift;
        Place();
    }

    private void Place()
    {
        var rest = m_restingOffset ??= m_canvasGroup.Offset;
        var area = m_canvasGroup.WindowArea;
        var pixelsInUnit = m_canvasGroup.ActualSize.Y > 0 && area.Size.Y > 0 ? area.Size.Y / (m_canvasGroup.ActualSize.Y * m_canvasGroup.Scale) : 0;
        m_canvasGroup.Offset = pixelsInUnit > 0 ? rest + new Vector2(0, m_lift / pixelsInUnit) : rest;
    }
}
