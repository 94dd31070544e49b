namespace Vorlan.Zelvo;

/// <summary>Which of an input source's buttons were down when they were last looked at.</summary>
public record struct ButtonState(bool Ability, bool Consumable, bool DodgeButton, bool Taunt);
