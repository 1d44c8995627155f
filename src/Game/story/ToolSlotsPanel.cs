namespace Game;

/// <summary>The tools panel's slots, lit for each tool the player owns, read again every time the panel opens (a purchase or pick-up changes them mid-level).</summary>
public sealed class ToolSlotsPanel : Behaviour
{
    public static readonly Color ownedColour = Color.Hex("#2F80ED"), lockedColour = Color.Hex("#33415C");

    /// <summary>Slot i shows tool i + 1.</summary>
    public Image?[] slots = [];
    public Text?[] labels = [];

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            int tool = i + 1;
            bool owned = ToolOwnership.Owns(tool);
            if (slots[i]) slots[i]!.color = owned ? ownedColour : lockedColour;
            if (i < labels.Length && labels[i])
            {
                labels[i]!.text = ToolOwnership.names[tool] + (owned ? "" : "\nlocked");
                labels[i]!.bold = owned;
            }
        }
    }
}
