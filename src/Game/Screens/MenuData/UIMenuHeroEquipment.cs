/*
 * Describes the equipment screen as data: a back button at the top right, two labels and a list of
 * rows that starts empty. New rows share ButtonID.Equipment, so the ID alone does not tell which
 * row was pressed.
 */
namespace Vorlan.UI;

/// <summary>A hero's equipment.</summary>
public sealed class UIMenuHeroEquipment : UIScriptableObject
{
    public MenuHeaderRight HeaderRight = new();
    public Label Title = "Hero Equipment";
    public Label EquipmentSelected = new("Equipment Selected", 30);
    public List<EquipmentItem> Equipments = [];

    public enum ButtonID
    {
        Back,
        Equipment,
    }

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        public Button Back = new(ButtonID.Back, "Back");
    }

    public sealed class EquipmentItem
    {
        public Label Title = "Equipment";
        public Button Equipment = new(ButtonID.Equipment, "Equipment");
    }
}
