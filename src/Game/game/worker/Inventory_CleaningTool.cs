/// <summary>A cleaning tool for a vacated room.</summary>
public sealed class Inventory_CleaningTool : InventoryItem
{
}
