namespace Quillfern;

/// <summary>Writes a product's amounts and price on its card, so that the store can never promise other than it grants.</summary>
public sealed class ProductCard : Behaviour
{
    public ProductKind kind;
    public int index;

    /// <summary>The parent of an amount's label is hidden when the product has none of it.</summary>
    public Label? coins, energy;

    public Label? price;

    public override void Validate(ContentCheck check) =>
        check.Require(Product.Find(kind, index) is not null, $"there is no product {kind} {index}");

    protected override void OnStart()
    {
        // In a payment dialog it shows the product that is being paid for, with a first purchase's bonus counted in.
        var ordered = Product.Find(Owner.GetAbove<PaymentDialog>()?.Order?.ProductId);
        var product = ordered ?? Product.Find(kind, index)!;
        var times = ordered?.Multiplier ?? 1;
        ShowAmount(coins, product.Coins * times);
        ShowAmount(energy, product.Energy * times);
        price?.Text = $"¥{product.Price}";
    }

    private static void ShowAmount(Label? label, int amount)
    {
        label?.Text = $"{amount}";
        label?.Owner.Parent!.Active = amount > 0;
    }
}
