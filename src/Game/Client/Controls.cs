/*
 * Maps action names to the physical inputs of four local players. Players is built once, when the
 * class is first used, by one Bind call for each player; a player's place in the list equals the
 * index given to Bind. Buttons and axes sit in separate dictionaries keyed by the constants, so a
 * lookup must use the dictionary that fits the action.
 */
namespace Vorlan.Zelvo;

/// <summary>The game's named actions, and which keys and pad buttons each of the four players has for them.</summary>
public static class Controls
{
    public const string MOVE_HORIZONTAL = "Move Horizontal";
    public const string MOVE_VERTICAL = "Move Vertical";
    public const string DODGE_HORIZONTAL = "Dodge Horizontal";
    public const string DODGE_VERTICAL = "Dodge Vertical";
    public const string DODGE = "Dodge";
    public const string ABILITY = "Ability";
    public const string CONSUMABLE = "Consumable";
    public const string TAUNT = "Taunt";
    public const string TOGGLE_AI = "ToggleAI";
    public const string PAUSE = "Pause";

    public static IReadOnlyList<InputPlayer> Players { get; } =
    [
        Bind(0, new Keys(Key.W, Key.A, Key.S, Key.D, Key.Space, Key.J, Key.K, Key.T, ToggleAI: Key.P, Pause: Key.Escape)),
        Bind(1, new Keys(Key.Up, Key.Left, Key.Down, Key.Right, Key.RightShift, Key.Comma, Key.Period, Key.Slash)),
        Bind(2, null),
        Bind(3, null),
    ];

    /// <summary>
    /// With null keys each keys?. lookup yields null, so players 2 and 3 get the same pad bindings
    /// as the others but no keyboard. An axis takes its negative key first: for player 0, A then D,
    /// and S then W. The dodge axes have no keys for anyone.
    /// </summary>
    private static InputPlayer Bind(int index, Keys? keys) => new(
        index,
        new Dictionary<string, ButtonBinding>
        {
            [DODGE] = new(keys?.Dodge, PadButton.A),
            [ABILITY] = new(keys?.Ability, PadButton.X),
            [CONSUMABLE] = new(keys?.Consumable, PadButton.Y),
            [TAUNT] = new(keys?.Taunt, PadButton.B),
            [TOGGLE_AI] = new(keys?.ToggleAI, PadButton.LeftShoulder),
            [PAUSE] = new(keys?.Pause, PadButton.Start),
        },
        new Dictionary<string, AxisBinding>
        {
            [MOVE_HORIZONTAL] = new(Stick.Left, IsVertical: false, keys?.Left, keys?.Right),
            [MOVE_VERTICAL] = new(Stick.Left, IsVertical: true, keys?.Down, keys?.Up),
            [DODGE_HORIZONTAL] = new(Stick.Right, IsVertical: false),
            [DODGE_VERTICAL] = new(Stick.Right, IsVertical: true),
        });

    /// <summary>
    /// ToggleAI and Pause default to null, so player 1, who omits them, reaches both only by pad.
    /// </summary>
    private sealed record Keys(
        Key Up, Key Left, Key Down, Key Right, Key Dodge, Key Ability, Key Consumable, Key Taunt, Key? ToggleAI = null, Key? Pause = null);
}
