using MechShift.Game.customization;

namespace MechShift.Game.scenes;

/// <summary>One category of the customization shop: its items' names and prices, the store key of each item, and the shop operation that chooses one.</summary>
/// <param name="Title">The category button's caption.</param>
/// <param name="ItemPrefix">Item n (1-based) is owned under this prefix followed by n.</param>
/// <param name="Choose">The <see cref="Robotcustomization"/> operation that applies and stores item n.</param>
/// <param name="ChoiceKey">Where the 0-based choice is stored.</param>
/// <param name="Note">A line under the tiles that says what the items do, when their name could mislead.</param>
internal sealed record ShopCategory(string Title, ImmutableArray<string> Names, ImmutableArray<int> Prices, string ItemPrefix, string Choose, string ChoiceKey, string? Note = null)
{
    public string ItemKey(int n) => ItemPrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
