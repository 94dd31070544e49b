namespace Vorlan.Zelvo;

/// <summary>What floats over a hero in one camera's picture: first its name, then its health bar.</summary>
public sealed class HeroVisualCanvas : Component
{
    /// <summary>The share of the window that a split picture keeps free at each of its sides.</summary>
    private const float BORDER_SIZE = 0.05f;

    public required CameraCanvas m_canvas;
    public required Widget m_mask;

    /// <summary>How high above the tracked node it floats, in the world.</summary>
    public float m_canvasFloatDistance = 5;

    public UIScale m_uiScale = new(0, 1, 0, 1);

    /// <summary>On top of that, in a split picture, where the heroes are small. The name plate keeps its size.</summary>
    public float m_splitScale = 1;

    /// <summary>Like the next, the share of the picture that is kept free inside the mask.</summary>
    public float m_canvasPaddingX;

    public float m_canvasPaddingY;
    public required WorldPin m_heroCanvasRectTransform;
    public required HeroVisualGameGUI m_gameGUI;
    public required HeroVisualIdentifierDisplay m_identifierDisplay;
    public bool m_showScoreEvent;
    public required Template<HeroVisualScoreEvent> m_scoreEventPrefab;

    private bool m_isInitialized;
    private float m_sideScale = 1;
    private Node? m_heroTracker;
    private HeroVisualCanvasElement? m_currentElement;
    private UIManagerPlay? m_uiManagerPlay;
    private HeroVisual? m_heroVisualParent;

    public enum Side
    {
        None,
        Left,
        Right,
    }

    public static float CanvasScaleFactor => Canvas.ScaleFactor;

    public HeroVisualGameGUI GameGUI => m_gameGUI;

    public bool IsInitialized => m_isInitialized;

    private PlayGameHUDScreen? GameHUD => m_uiManagerPlay.OrNull()?.GetGameHUD();

    public void Init(HeroVisual parent, CameraController camera, Side side)
    {
        (m_heroVisualParent, m_canvas.Camera, m_isInitialized) = (parent, camera.MainCamera, true);
        m_uiManagerPlay = Client.Instance?.GetCurrentState() is MatchState state and not ReplayState ? state.GameUI : null;

        // A split picture's canvas covers only its own half of the window.
        (var border, m_sideScale) = side is Side.Left or Side.Right ? (BORDER_SIZE * 2, m_splitScale) : (0, 1);
        var paddingX = m_sideScale * m_canvasPaddingX / camera.MainCamera.Viewport.Width;
        m_mask.Anchor = Anchor.Between(border, 0, 1 - border, 1);
        m_heroCanvasRectTransform.ScreenMargin = new Vector2(border + paddingX, m_canvasPaddingY);
        m_heroCanvasRectTransform.Point = Vector3.UnitY * m_canvasFloatDistance;
        m_gameGUI.OnInit();
        m_identifierDisplay.OnInit();
        m_identifierDisplay.m_canvasGroup.Scale = 1 / m_sideScale;
        HideAll(instant: true);
    }

    public void SetupHeroTracker(Node tracker) => m_heroCanvasRectTransform.Target = m_heroTracker = tracker;

    public void StartDisplaying()
    {
        if (!m_isInitialized)
            return;

        if (m_identifierDisplay.HasPlayerInfoSet)
        {
            DisplayElement(m_identifierDisplay);
            m_identifierDisplay.PlayPlayerIdentifier(() => DisplayElement(m_gameGUI));
        }
        else
        {
            DisplayElement(m_gameGUI);
        }

        SetControlVisuals(true);
    }

    public void DisplayElement(HeroVisualCanvasElement element)
    {
        m_currentElement?.SetShouldShow(false, instant: false);
        m_currentElement = element;
        element.SetShouldShow(true, instant: false);
    }

    public void HideAll(bool instant)
    {
        m_currentElement = null;
        m_gameGUI.SetShouldShow(false, instant);
        m_identifierDisplay.SetShouldShow(false, instant);
    }

    public void SetTeamColour(Color colour)
    {
        m_gameGUI.SetTeamColour(colour);
        m_identifierDisplay.SetPlayerColour(colour);
    }

    public void SetHealthbarColour(Color colour, Color damageColour) => m_gameGUI.SetHealthbarColour(colour, damageColour);

    public void SetPlayerName(string name) => m_identifierDisplay.SetPlayerName(name);

    public void SetMainAbility(HeroAbilityVisualData ability) => GameHUD?.SetAbilityIcon(ability.Sprite);

    public void SetControlVisuals(bool visible) => GameHUD?.SetControlsVisible(visible);

    public void PerformScoreEvent(int additionalScore)
    {
        if (!m_showScoreEvent || m_heroVisualParent?.Character?.Rig is not { } rig)
            return;

        var popUp = m_scoreEventPrefab.Instantiate();
        popUp.m_pin.Point = rig.Center.Position;
        popUp.StartPerforming(additionalScore, GameHUD?.GetScoreDisplay());
    }

    public void OnUpdate(float deltaTime)
    {
        if (!m_isInitialized)
            return;

        if (m_heroTracker.IsAlive() && m_canvas.Camera is { } camera)
        {
            var distance = Vector3.Distance(camera.Node.Position, m_heroTracker.Position);
            m_heroCanvasRectTransform.Scale = m_sideScale * m_uiScale.GetScale(distance);
        }

        m_currentElement?.OnUpdate(deltaTime);
        HeroVisualIdentifierDisplay.StackAll();
    }

    protected override void OnLateUpdate() => OnUpdate(Time.Delta);

    /// <summary>The canvas shrinks from its largest to its smallest size as the camera draws back between the two distances.</summary>
    public readonly record struct UIScale(float MaxCameraDist, float MinUiSize, float MinCameraDist, float MaxUiSize)
    {
        public float GetScale(float distance) =>
            float.Lerp(MaxUiSize, MinUiSize, Maths.InverseLerp(MinCameraDist, MaxCameraDist, distance));
    }
}
