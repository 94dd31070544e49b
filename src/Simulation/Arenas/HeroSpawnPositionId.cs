/*
 * Gives a hundred spawn spots names that HeroSpawnPoint carries, so a spot can be referred to
 * without its coordinates.
 */
namespace Quantum;

/// <summary>Names a spot of an arena, so that one spawn layout serves every arena.</summary>
public enum HeroSpawnPositionId
{
    /// <summary>
    /// No member sets a value, so each gets its place in the list: Position0 is 0, Position37 is 37
    /// and Position99 is 99. Inserting or reordering names would shift the numbers after them, and
    /// data stored by number would then point at another spot, so new names belong at the end.
    /// </summary>
    Position0, Position1, Position2, Position3, Position4, Position5, Position6, Position7, Position8, Position9,
    Position10, Position11, Position12, Position13, Position14, Position15, Position16, Position17, Position18, Position19,
    Position20, Position21, Position22, Position23, Position24, Position25, Position26, Position27, Position28, Position29,
    Position30, Position31, Position32, Position33, Position34, Position35, Position36, Position37, Position38, Position39,
    Position40, Position41, Position42, Position43, Position44, Position45, Position46, Position47, Position48, Position49,
    Position50, Position51, Position52, Position53, Position54, Position55, Position56, Position57, Position58, Position59,
    Position60, Position61, Position62, Position63, Position64, Position65, Position66, Position67, Position68, Position69,
    Position70, Position71, Position72, Position73, Position74, Position75, Position76, Position77, Position78, Position79,
    Position80, Position81, Position82, Position83, Position84, Position85, Position86, Position87, Position88, Position89,
    Position90, Position91, Position92, Position93, Position94, Position95, Position96, Position97, Position98, Position99,
}
