/*
 * Carries the local players' wishes to the match on two paths. OnUpdate looks at buttons:
 * abilities leave at once as commands, while dodge and taunt presses are parked in the slot's
 * PlayerInputData. PollInput, subscribed to the session by CreateSlots, answers for a slot with
 * the move direction and those parked presses, then clears them. A slot with an InputSource takes
 * its movement, dodges and taunts from that source, though device buttons still count in OnUpdate.
 * OnInit has to run first, since both paths need the slots and the session it stores; DeInit ends
 * the polling.
 */
using Quantum;
using Vorlan.Lockstep;
using Vorlan.ML;

namespace Vorlan.Zelvo;

/// <summary>
/// Gives a match the input of the players at this machine: sticks, dodges and taunts when a tick asks, abilities as commands.
/// </summary>
public class PlayerInput : Component
{
    /// <summary>
    /// Stick length from which a poll may restart the match; shorter movement is still passed on to
    /// the tick.
    /// </summary>
    public const float MINIMAL_INPUT_VALUE = 0.25f;
    /// <summary>
    /// Stick length that PlayerInputData.TrackFullTilt takes for the rim.
    /// </summary>
    public const float DODGE_PROPORTIONAL_VALUE = 0.95f;
    public const float DIRECTIONAL_DODGE_DEADZONE = 0.5f;

    /// <summary>Slots from this one on see the arena from the far side.</summary>
    public const int INVERT_PLAYER_VALUE = 2;

    /// <summary>In stick radii a second.</summary>
    public const float DODGE_SWIPE_SPEED_THRESHOLD = 12.43f;

    protected PlayerInputData[] m_playerInputs = [];
    /// <summary>
    /// What each slot's source wanted at the last look, kept to tell a new wish from a held one.
    /// </summary>
    protected ButtonState[] m_playerButtonStates = [];
    protected GameSession? m_game;

    /// <summary>
    /// Also the sign that input is running: DeInit does nothing while this is null.
    /// </summary>
    private IDisposable? m_inputSubscription;
    private RestartMatch? m_restartMatch;
    private bool m_restartOnInteract;
    private bool m_invertControls;
    private GameMode m_gameMode;

    public delegate void RestartMatch();

    public delegate void InitEvent(
        int playerInputIndex, int totalPlayer, PlayerInput playerInput, PlayerRef playerRef, ClientData clientData);

    public delegate void DeinitEvent();

    /// <summary>Raised for each slot as it is made: the moment to give it an input source.</summary>
    public event InitEvent? OnInitEvent;

    public event DeinitEvent? OnDeinitEvent;

    public PlayerInputData[] PlayerInputDatas => m_playerInputs;

    public static FP GetFromFloat(float value) => FP.FromFloat(value);

    public static FPVector3 GetFromFloat(Vector3 value) => FPVector3.FromVector3(value);

    /// <summary>
    /// A null dodge leaves Dodge false and its direction at default. The stick's Y becomes Z in the
    /// direction, so (0, 1) turns into (0, 0, 1).
    /// </summary>
    public static Input CreateInput(Vector2 move, Vector2? dodge, bool taunt) => new()
    {
        Horizontal = GetFromFloat(move.X),
        Vertical = GetFromFloat(move.Y),
        NormalizedDodgeDirection = dodge is { } direction ? GetFromFloat(new Vector3(direction.X, 0, direction.Y)) : default,
        Dodge = dodge is not null,
        Taunt = taunt,
    };

    public virtual void OnInit(GameSession game, PlayerRef[] localPlayerRefs, ClientData clientData, RestartMatch? restartMatch)
    {
        CreateSlots(game, localPlayerRefs, clientData, restartMatch);
        // The slots already exist here, so a handler can set InputSource on its own entry of
        // PlayerInputDatas.
        foreach (var (slot, player) in localPlayerRefs.Index())
            OnInitEvent?.Invoke(slot, localPlayerRefs.Length, this, player, clientData);
    }

    public void DeInit()
    {
        if (m_inputSubscription is null)
            return;

        m_inputSubscription.Dispose();
        m_inputSubscription = null;
        OnDeinitEvent?.Invoke();
    }

    /// <summary>Called by the match's view, in the frames in which buttons count.</summary>
    public new virtual void OnUpdate()
    {
        for (var slot = 0; slot < m_playerInputs.Length; slot++)
        {
            // A restart ends the whole pass, so later slots send nothing into a match that is
            // being restarted.
            if (!ProcessButtons(slot))
                return;
            ProcessMlSourceAbilities(slot);
            UpdateAbilityStates(slot);
        }
    }

    public virtual Input PollInput(int slot)
    {
        var data = m_playerInputs[slot];
        var move = GetAxisValue(data.RewiredPlayer, slot);
        // The length is tested first because RestartOnInteract acts as well as answers; the other
        // way round, a resting stick would restart the match.
        if (move.Length() >= MINIMAL_INPUT_VALUE && RestartOnInteract())
            return default;

        var input = data.InputSource is { } source ? ReadSource(slot, source) : ReadDevices(slot, move);
        (data.IsDodgePending, data.IsTauntPending) = (false, false);
        return input;
    }

    public virtual void PlayConsumable(int player) => SendAbility(player, m_playerInputs[player].ConsumableAbility);

    public virtual void PlayAbility(int player) => SendAbility(player, m_playerInputs[player].MainAbility);

    /// <summary>Binds a hero to the slot whose index is the player's number. Its two buttons must have a look.</summary>
    public void SetHeroAbilities(PlayerRef playerRef, EntityRef entityRef, HeroConfig heroConfig, HeroAbilityVisualDatabase abilityDatabase)
    {
        // Take(1) gives nothing for a hero without such an ability, and All then has nothing to
        // object to, so that hero is still bound. When a look is missing, the slot keeps its
        // previous hero.
        var buttons = heroConfig.Abilities.Take(1).Concat(heroConfig.SinlgeUseAbilities.Take(1));
        if (buttons.All(ability => abilityDatabase.GetAbility(ability) is not null))
            m_playerInputs[playerRef].SetHero(entityRef, heroConfig);
    }

    /// <summary>
    /// The two reasons do not cancel out: slot 2 with inverted controls still turns (0.5, 1) into
    /// (-0.5, -1), once.
    /// </summary>
    public Vector2 Mirrored(int slot, Vector2 stick) => slot >= INVERT_PLAYER_VALUE || m_invertControls ? -stick : stick;

    public void SetInvertControls(bool invert) => m_invertControls = invert;

    public void SetRestartOnInteract(bool restart) => m_restartOnInteract = restart;

    public void VibrateController(PlayerRef playerRef, float value, float duration) =>
        m_playerInputs[playerRef].RewiredPlayer.Vibrate(value, duration);

    protected void CreateSlots(GameSession game, PlayerRef[] localPlayerRefs, ClientData clientData, RestartMatch? restartMatch)
    {
        (m_game, m_gameMode, m_restartMatch) = (game, clientData.GameMode, restartMatch);
        (m_invertControls, m_restartOnInteract) = (false, false);
        // Devices go by position in the array, not by player number: the first local player gets
        // Controls.Players[0], whatever their PlayerRef.
        m_playerInputs =
        [
            .. localPlayerRefs.Select((player, slot) => new PlayerInputData { PlayerRef = player, RewiredPlayer = Controls.Players[slot] }),
        ];
        m_playerButtonStates = new ButtonState[localPlayerRefs.Length];
        // Comes last, so that a poll finds the slots already filled.
        m_inputSubscription = game.SubscribeInput<Input>(PollInput);
    }

    /// <summary>Sends an ability once each time that the slot's source comes to want it.</summary>
    protected void ProcessMlSourceAbilities(int slot)
    {
        if (m_playerInputs[slot] is not { InputSource: { } source } data)
            return;

        var before = m_playerButtonStates[slot];
        // The new state is stored before anything is sent. A wish that reads false, true, true,
        // false, true over five frames sends a command in the second and the fifth.
        var now = m_playerButtonStates[slot] = before with { Ability = source.UseAbility, Consumable = source.UseConsumable };
        if (now.Ability && !before.Ability)
        {
            SendAbility(slot, data.MainAbility);
            source.UseUIAbility = false;
        }

        if (now.Consumable && !before.Consumable)
        {
            SendAbility(slot, data.ConsumableAbility);
            source.UseUIConsumable = false;
        }
    }

    protected void UpdateAbilityStates(int slot) => m_playerInputs[slot].ReadHero(m_game!.Predicted);

    protected virtual Input ReadDevices(int slot, Vector2 move)
    {
        var data = m_playerInputs[slot];
        // Tracked on each poll, even when another dodge wins below, because the tracker must see
        // the stick at rest to set the start of the next flick.
        var swipe = TrackSwipe(data, move);
        var dodgeStick = data.RewiredPlayer.Axes(Controls.DODGE_HORIZONTAL, Controls.DODGE_VERTICAL);
        // The dodge stick comes first, then a waiting press, then a flick. A dodge stick at length
        // 0.6 therefore overrides a press, while at 0.4 the press dodges along the move direction.
        var dodge = dodgeStick.Length() >= DIRECTIONAL_DODGE_DEADZONE ? dodgeStick : data.IsDodgePending ? move : swipe;
        return CreateInput(move, dodge, data.IsTauntPending);
    }

    private static Vector2? TrackSwipe(PlayerInputData data, Vector2 stick) =>
        RewiredInputSource.CanControllerDodgeWithMovement(Controls.Players[0].LastActiveController) ? data.TrackSwipe(stick) : null;

    private Vector2 GetAxisValue(InputPlayer player, int slot) =>
        Mirrored(slot, player.Axes(Controls.MOVE_HORIZONTAL, Controls.MOVE_VERTICAL));

    private Input ReadSource(int slot, IPlayerInputSource source)
    {
        // Winners stand and cheer, and an agent knows only how to fight.
        if (m_game!.Predicted.GlobalState.HasEnded)
            return default;

        var move = Mirrored(slot, source.MoveDirection);
        var swipe = source.CanDodgeWithMovement ? TrackSwipe(m_playerInputs[slot], move) : null;
        // UseDodge and UseTaunt are not checked for a change, unlike abilities: each poll that
        // finds them true carries them again.
        return CreateInput(move, source.UseDodge ? move : swipe, source.UseTaunt);
    }

    /// <summary>False when a press restarted the match instead.</summary>
    private bool ProcessButtons(int slot)
    {
        var data = m_playerInputs[slot];
        var player = data.RewiredPlayer;
        var (ability, consumable) = (player.WasPressed(Controls.ABILITY), player.WasPressed(Controls.CONSUMABLE));
        // The restart uses up the press, so neither ability is sent for it.
        if ((ability || consumable) && RestartOnInteract())
            return false;

        if (ability)
            PlayAbility(slot);
        if (consumable)
            PlayConsumable(slot);
        if (m_gameMode != GameMode.OnlineMP && player.WasPressed(Controls.TOGGLE_AI))
            m_game!.SendCommand(new CommandToggleControlHero { EntityRef = data.EntityRef, PlayerRef = slot }, slot);

        // A press during a pause would wait for the first tick after it.
        var isPaused = Time.Scale == 0;
        // Or-ing keeps an earlier press alive through frames without one; PollInput is what clears
        // it.
        data.IsDodgePending |= !isPaused && player.WasPressed(Controls.DODGE);
        data.IsTauntPending |= !isPaused && player.WasPressed(Controls.TAUNT);
        return true;
    }

    private void SendAbility(int slot, in AbilityData ability) =>
        m_game!.SendCommand(new CommandUseAbility { Ability = new(ability.AssetGuid), Entity = m_playerInputs[slot].EntityRef }, slot);

    /// <summary>
    /// Asks and acts in one call. It returns true even without a callback, so callers still drop
    /// the input, and the flag stays set, so the next interaction invokes the callback again.
    /// </summary>
    private bool RestartOnInteract()
    {
        if (m_restartOnInteract)
            m_restartMatch?.Invoke();
        return m_restartOnInteract;
    }
}
