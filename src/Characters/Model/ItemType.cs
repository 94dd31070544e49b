namespace Vorlan.CharacterCreator;

/// <summary>The slots of a body. The value indexes a rig's containers and a library's groups.</summary>
public enum ItemType
{
    Body,
    Shirt,
    Feet,
    Belt,
    Pants,
    Shoulders,
    Arms,
    Hands,
    Head,
    Face,
    Eyes,
    Back,
    LeftHip,
    RightHip,
    LeftShoulder,
    RightShoulder,
    LeftForearm,
    RightForearm,
    LeftHand,
    RightHand,
    Hair,
}
