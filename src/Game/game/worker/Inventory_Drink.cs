/// <summary>A drink for room service.</summary>
public sealed class Inventory_Drink : InventoryItem
{
}
