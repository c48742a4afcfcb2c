/*
 * Holds the store's fixed price list and the lookups into it. Shelf turns the rows of a kind into
 * records, numbered from 0 within that kind. A product is looked up by kind and index when it is
 * requested, and by Id when the payment comes back. Multiplier reads the saved purchase masks
 * through Purchaser, so its answer changes once a tier has been bought.
 */
namespace Quillfern;

public enum ProductKind
{
    Energy,
    Coins,

    /// <summary>Coins and energy together: the four daily packs, then the discount packs.</summary>
    Pack,
    Welcome,
    OneYuan,
}

/// <summary>One thing that the store sells. <paramref name="Index"/> is its place among those of its kind.</summary>
[KeptAcrossRestarts]
public sealed record Product(ProductKind Kind, int Index, string Id, int Price, int Coins, int Energy)
{
    /// <summary>
    /// Packs 0 to 3 are the daily ones, and NotePurchase calls UpdateDailyContent for those alone.
    /// A new daily pack has to go in among the first rows, and this count has to rise with it.
    /// </summary>
    public const int DailyPackCount = 4;

    private const string IdPrefix = "com.pellicor.";

    /// <summary>
    /// Row order is tied to saved data: a tier's index picks its bit in the bought masks, so the
    /// third coin row, coins_75, is bit 2 with the value 4. Moving or inserting tiers would make
    /// stored masks speak of other products.
    /// </summary>
    public static readonly IReadOnlyList<Product> All =
    [
        .. Shelf(
            ProductKind.Energy,
            ("energy_70", 6, 0, 70), ("energy_150", 12, 0, 150), ("energy_450", 30, 0, 450),
            ("energy_1060", 68, 0, 1060), ("energy_2100", 128, 0, 2100), ("energy_5770", 328, 0, 5770)),
        .. Shelf(
            ProductKind.Coins,
            ("coins_10", 6, 10, 0), ("coins_40", 18, 40, 0), ("coins_75", 30, 75, 0),
            ("coins_175", 68, 175, 0), ("coins_350", 128, 350, 0), ("coins_975", 328, 975, 0)),
        .. Shelf(
            ProductKind.Pack,
            ("dailypack_small", 6, 10, 65), ("dailypack_mid", 12, 30, 180),
            ("dailypack_big", 18, 90, 550), ("dailypack_full", 30, 130, 795),
            ("dailypack_9", 9, 16, 100), ("dailypack_12", 12, 25, 160), ("dailypack_24", 24, 55, 350),
            ("dailypack_48", 48, 125, 730), ("dailypack_68", 68, 225, 1330), ("dailypack_128", 128, 550, 3350)),
        .. Shelf(ProductKind.Welcome, ("welcome", 3, 5, 30)),
        .. Shelf(ProductKind.OneYuan, ("oneyuan", 1, 4, 25)),
    ];

    /// <summary>The name that the publisher knows it by.</summary>
    public string Name => Kind switch
    {
        ProductKind.Energy => $"{Energy}energy",
        ProductKind.Pack => $"{Coins}energycoins",
        _ => $"{Coins}coins",
    };

    public string Description => Kind switch
    {
        ProductKind.Energy => $"buy this item to get {Energy} energy",
        ProductKind.Coins => $"buy this item to get {Coins} coins",
        ProductKind.Welcome => $"buy welcome pack to get {Coins} coins and {Energy} energy",
        ProductKind.OneYuan => $"buy one yuan to get {Coins} coins and {Energy} energy",
        _ => $"buy this item to get {Coins} coins and {Energy} energy",
    };

    /// <summary>How many times over a purchase would grant its amounts now: the first of each coin or energy tier counts double.</summary>
    public int Multiplier => Kind switch
    {
        ProductKind.Energy when !Purchaser.CheckDoubleEnergy(Index) => 2,
        ProductKind.Coins when !Purchaser.CheckDoubleCoins(Index) => 2,
        _ => 1,
    };

    public static Product? Find(string? id) => All.FirstOrDefault(product => product.Id == id);

    /// <summary>
    /// Null when the index is past the shelf: Energy has six rows, so index 6 finds nothing.
    /// </summary>
    public static Product? Find(ProductKind kind, int index) =>
        All.FirstOrDefault(product => product.Kind == kind && product.Index == index);

    private static IEnumerable<Product> Shelf(ProductKind kind, params (string Id, int Price, int Coins, int Energy)[] rows) =>
        rows.Select((row, index) => new Product(kind, index, IdPrefix + row.Id, row.Price, row.Coins, row.Energy));
}
