/*
 * Turns decisions into movement, button flags and rewards. Between steps, presses gather in
 * m_pressed; Heuristic copies them with the stick into the action arrays when a person or a replay
 * plays, then clears them. OnActionReceived takes the arrays whatever their source, smooths the
 * move, sets the button flags and checks whether the hero's death or the step limit ends the
 * episode. The mask written here uses the same readiness test as the observations.
 */
using Quantum;
using Vorlan.Lockstep;
using Vorlan.Zelvo;

namespace Vorlan.ML;

// What the agent does: the stick and four buttons, from a model, from a person's devices, or from a replay.
public sealed partial class AgentInputSource
{
    public const int NUM_DISCRETE_ACTIONS = 4;
    public const int ACTION_ABILITY = 0;
    public const int ACTION_CONSUMABLE = 1;
    public const int ACTION_DODGE = 2;
    public const int ACTION_TAUNT = 3;
    public const int ACTION_BRANCH_INDEX_OFF = 0;
    public const int ACTION_BRANCH_INDEX_ON = 1;

    /// <summary>The share of the way to the new move that one step goes.</summary>
    public float m_moveSmoothingFactor = 0.2f;

    /// <summary>
    /// The last choice on each branch, kept so that only a change from off to on costs reward; the
    /// observations include it too.
    /// </summary>
    private readonly int[] m_previousDiscreteActions = new int[NUM_DISCRETE_ACTIONS];
    private Vector2 m_rawMoveDirectionInput;
    private Vector2 m_previousRawMoveDirection;
    /// <summary>
    /// The smoothed move, at most 1 long, whereas the two raw vectors are limited per axis only.
    /// </summary>
    private Vector2 m_moveDirection;
    private bool m_useAbility;
    private bool m_useConsumable;
    private bool m_useDodge;
    private bool m_useTaunt;

    /// <summary>A press may last one tick or one frame and a step lasts several, so presses are kept for the next step.</summary>
    private ButtonState m_pressed;

    /// <summary>
    /// Replay inputs take precedence, so devices are ignored while a replay drives the agent.
    /// </summary>
    private bool IsPlayedByHand => !m_useReplayInputs && Behaviour.Type == BehaviourType.HeuristicOnly && m_rewiredPlayer is not null;

    protected override void OnUpdate()
    {
        if (IsPlayedByHand)
            NoteDeviceButtons(m_rewiredPlayer!);
        base.OnUpdate();
    }

    protected override void WriteDiscreteActionMask(ActionMask mask)
    {
        // Only the on choice is ruled in or out, so this method leaves doing nothing as it was.
        mask.SetAllowed(ACTION_ABILITY, ACTION_BRANCH_INDEX_ON, IsInBattle && IsAbilityReady(Slot.MainAbility));
        mask.SetAllowed(ACTION_CONSUMABLE, ACTION_BRANCH_INDEX_ON, IsInBattle && IsAbilityReady(Slot.ConsumableAbility));
        mask.SetAllowed(ACTION_DODGE, ACTION_BRANCH_INDEX_ON, IsInBattle && IsAbilityReady(Slot.DodgeAbility));
        mask.SetAllowed(ACTION_TAUNT, ACTION_BRANCH_INDEX_ON, IsInBattle);
    }

    protected override void Heuristic(AgentActions actions)
    {
        // With neither a replay move nor a person at the devices, move is null and the arrays stay
        // as they were passed in.
        var move = m_useReplayInputs ? ReadReplayMove()
            : IsPlayedByHand ? m_rewiredPlayer!.Axes(Controls.MOVE_HORIZONTAL, Controls.MOVE_VERTICAL)
            : null;
        if (move is { } stick)
        {
            stick.CopyTo(actions.Continuous);
            actions.Discrete[ACTION_ABILITY] = ChoiceFor(m_pressed.Ability);
            actions.Discrete[ACTION_CONSUMABLE] = ChoiceFor(m_pressed.Consumable);
            actions.Discrete[ACTION_DODGE] = ChoiceFor(m_pressed.DodgeButton);
            actions.Discrete[ACTION_TAUNT] = ChoiceFor(m_pressed.Taunt);
        }

        // Cleared even if no move was read, so that an old press cannot surface in a later step.
        m_pressed = default;
    }

    protected override void OnActionReceived(AgentActions actions)
    {
        if (!IsInBattle || !m_isPlayerActive)
            return;

        Steer(new Vector2(actions.Continuous));
        Press(actions.Discrete);
        RewardStep();
        // Death is tested before the limit, so a hero who dies on the last permitted step gets the
        // death penalty and not the one for running out of steps. A limit of 0 or less means none.
        if (m_currentHeroVisual!.IsDead)
        {
            // This value and m_maxStepsPenalty are added as they stand, so they must be negative
            // to cost anything. m_actionToggleOnPenalty is subtracted and must be positive.
            AddReward(m_deathPenalty);
            StopAgent();
        }
        else if (m_maxStep > 0 && StepCount >= m_maxStep)
        {
            EndAtStepLimit();
        }
    }

    private static int ChoiceFor(bool isOn) => isOn ? ACTION_BRANCH_INDEX_ON : ACTION_BRANCH_INDEX_OFF;

    private void ResetActions()
    {
        m_moveDirection = m_rawMoveDirectionInput = m_previousRawMoveDirection = Vector2.Zero;
        m_useAbility = m_useConsumable = m_useDodge = m_useTaunt = false;
        Array.Clear(m_previousDiscreteActions);
    }

    private void Steer(Vector2 wish)
    {
        m_previousRawMoveDirection = m_rawMoveDirectionInput;
        m_rawMoveDirectionInput = Vector2.Clamp(wish, -Vector2.One, Vector2.One);
        // With a factor of 0.2 and the stick held at (1, 0) from rest, x goes 0.2, 0.36, 0.488 and
        // so on towards 1.
        m_moveDirection = Vector2.Lerp(m_moveDirection, m_rawMoveDirectionInput, Maths.Clamp01(m_moveSmoothingFactor));
        // Clamping per axis lets (1, 1) through, which is about 1.41 long. Dividing by the length
        // only when it exceeds 1 limits diagonals and keeps gentle moves gentle.
        m_moveDirection /= MathF.Max(1, m_moveDirection.Length());
    }

    private void Press(int[] choices)
    {
        // The branch constants index this array, so its length has to match before any of them is
        // used.
        if (choices.Length != NUM_DISCRETE_ACTIONS)
        {
            Log.Error($"[ML] There are {choices.Length} discrete actions and room for {m_previousDiscreteActions.Length}. " +
                $"Check {nameof(NUM_DISCRETE_ACTIONS)} against the agent's action settings.");
            return;
        }

        m_useAbility = Press(choices, ACTION_ABILITY);
        m_useConsumable = Press(choices, ACTION_CONSUMABLE);
        m_useDodge = Press(choices, ACTION_DODGE);
        m_useTaunt = Press(choices, ACTION_TAUNT);
    }

    /// <summary>
    /// After a reset, the choices on, on, off, on cost the penalty twice: for the first and the
    /// last.
    /// </summary>
    private bool Press(int[] choices, int branch)
    {
        var isOn = choices[branch] == ACTION_BRANCH_INDEX_ON;
        if (isOn && m_previousDiscreteActions[branch] != ACTION_BRANCH_INDEX_ON)
            AddReward(-m_actionToggleOnPenalty);
        m_previousDiscreteActions[branch] = choices[branch];
        return isOn;
    }

    private void EndAtStepLimit()
    {
        AddReward(m_maxStepsPenalty);
        var winner = EndTraining();
        Log.Info($"[ML] The step limit ended the episode. Winner: {winner}. Step: {StepCount}/{m_maxStep}");
        StopAgent();
        m_simVisual!.GameFinished(winner);
    }

    /// <summary>
    /// Flags are only ever added here, so a tap between two steps survives until Heuristic clears
    /// m_pressed.
    /// </summary>
    private void NotePressed(bool ability, bool consumable, bool dodge, bool taunt) => m_pressed =
        new(m_pressed.Ability || ability, m_pressed.Consumable || consumable, m_pressed.DodgeButton || dodge, m_pressed.Taunt || taunt);

    private void NoteDeviceButtons(InputPlayer player) => NotePressed(
        UseUIAbility || player.IsHeld(Controls.ABILITY),
        UseUIConsumable || player.IsHeld(Controls.CONSUMABLE),
        player.IsHeld(Controls.DODGE),
        player.IsHeld(Controls.TAUNT));

    private void NoteReplayButtons(Frame frame)
    {
        if (m_currentHeroVisual is { } hero && frame.TryGet<ReplayInputBuffer>(hero.EntityRef, out var input))
            NotePressed(input.AbilityButtonPressed, input.ConsumableButtonPressed, input.DodgeButtonPressed, input.TauntButtonPressed);
    }

    /// <summary>
    /// Gives the hero's recorded stick from the predicted frame. Null means that the frame, the
    /// hero or its input buffer is missing, and Heuristic then writes neither move nor buttons.
    /// </summary>
    private Vector2? ReadReplayMove()
    {
        var (frame, hero) = (m_simVisual?.QtmGame.Predicted, m_currentHeroVisual?.EntityRef ?? EntityRef.None);
        if (frame is null)
            Log.Warning("[ML] The simulation frame is not available for the heuristic in replay. Clearing actions.");
        else if (!frame.Exists(hero))
            Log.Warning($"[ML] Entity {hero} does not exist in Frame {frame.Number}. Clearing actions.");
        else if (!frame.TryGet<ReplayInputBuffer>(hero, out var input))
            Log.Warning($"[ML] ReplayInputBuffer not found on Entity {hero} in Frame {frame.Number}. Clearing actions.");
        else
            return input.MovementDirection.ToVector2();
        return null;
    }
}
