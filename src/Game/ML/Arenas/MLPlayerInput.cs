/*
 * Gives each local slot an input source and turns what that source reports into simulation input.
 * OnInit must come first, since it fills the array that the other methods index by slot. From then
 * on OnUpdate sees to abilities, while PollInput builds movement, dodge and taunt.
 */
using Quantum;
using Vorlan.Lockstep;
using Vorlan.Zelvo;

namespace Vorlan.ML;

/// <summary>The input of a training arena, in which every slot is played by an input source that the mode chooses.</summary>
public sealed class MLPlayerInput : PlayerInput
{
    /// <summary>By <see cref="InputType"/>; each carries an <see cref="IPlayerInputSource"/>.</summary>
    public required Template<Component>[] m_inputSourceTemplates;

    private IPlayerInputSource[] m_playerInputSources = [];

    /// <summary>
    /// The numeric values index m_inputSourceTemplates, so reordering the members means reordering
    /// that array too.
    /// </summary>
    public enum InputType
    {
        Rewired,
        Reinforcement,
        Imitation,
        Agent,
    }

    public override void OnInit(GameSession game, PlayerRef[] localPlayerRefs, ClientData clientData, RestartMatch? restartMatch)
    {
        CreateSlots(game, localPlayerRefs, clientData, restartMatch);
        m_playerInputSources = new IPlayerInputSource[localPlayerRefs.Length];
        foreach (var (slot, data) in m_playerInputs.Index())
        {
            var source = m_inputSourceTemplates[(int)TypeOf(slot)].Instantiate(Node).Node.Get<IPlayerInputSource>()!;
            source.OnInit(slot, this, clientData);
            // MLVisual reads InputSource from the slot later, to seat the agents and give them
            // their models.
            data.InputSource = m_playerInputSources[slot] = source;
        }
    }

    public override void OnUpdate()
    {
        for (var slot = 0; slot < m_playerInputs.Length; slot++)
        {
            ProcessMlSourceAbilities(slot);
            UpdateAbilityStates(slot);
        }
    }

    public override Input PollInput(int slot)
    {
        var (source, before) = (m_playerInputSources[slot], m_playerButtonStates[slot]);
        // The old state is kept in before, so that a held button acts once: with dodge held for
        // three polls, only the first sees it change from up to down.
        var now = m_playerButtonStates[slot] = before with { DodgeButton = source.UseDodge, Taunt = source.UseTaunt };
        var move = Mirrored(slot, source.MoveDirection);
        var swipe = source.CanDodgeWithMovement ? m_playerInputs[slot].TrackFullTilt(move) : null;
        return CreateInput(move, now.DodgeButton && !before.DodgeButton ? move : swipe, now.Taunt && !before.Taunt);
    }

    public override void PlayConsumable(int player) => m_playerInputSources[player].UseUIConsumable = true;

    public override void PlayAbility(int player) => m_playerInputSources[player].UseUIAbility = true;

    /// <summary>
    /// Only the first slot depends on the mode. In a HumanVsAgent match of two against two, slot 0
    /// is Rewired and slots 1 to 3 are Agent.
    /// </summary>
    private static InputType TypeOf(int slot) => (slot, MLConfig.Mode) switch
    {
        (0, MLMode.Training) => InputType.Reinforcement,
        (0, MLMode.HumanImitationLearning) => InputType.Imitation,
        (0, MLMode.HumanVsAgent) => InputType.Rewired,
        _ => InputType.Agent,
    };
}
