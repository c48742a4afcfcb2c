/*
 * Compares the active profile with fixed totals and words each difference as a line, so an empty
 * result means that nothing is lacking. Gaps loads the stored state of each record in the initial
 * lists once, then checks achievements, counts and collectables left behind against it. Summary
 * uses the same totals, so the two agree.
 */
namespace Quillfern.Playtest;

/// <summary>What a player who has missed nothing ends up with.</summary>
internal static class Completion
{
    private const int Cards = 7, MorphingObjects = 12, LuckObjects = 32, GoldenCollectables = 12;

    private static readonly Achievement[] Achievements = [.. Enum.GetValues<Achievement>().Except([Achievement.PL_NONE])];

    public static string Summary =>
        $"{Achievements.Length} achievements, {Cards} cards, {MorphingObjects} morphing objects, {LuckObjects} luck objects "
        + $"and {GoldenCollectables} golden collectables";

    /// <summary>The bonus chapter's collectables count only in the editions that open it.</summary>
    private static int LastChapter => Menus.OffersBonus ? Chapters.Bonus : Chapters.Last;

    /// <summary>What the current profile lacks of that.</summary>
    public static IEnumerable<string> Gaps()
    {
        var records = InitialLists.Records().Select(initial => DatabaseItem.Load(initial.ID, initial.SceneID)).ToList();
        (string What, int Count, int Expected)[] counts =
        [
            ("cards", Tally("CardCount"), Cards),
            ("morphing objects", Tally("MorphCount"), MorphingObjects),
            ("luck objects", Tally("LuckCount"), LuckObjects),
            ("characters in the album", TurnedOn("Card", Cards), Cards),
            ("golden collectables", TurnedOn("Golden", GoldenCollectables), GoldenCollectables),
        ];
        // Counts are compared for inequality, so a surplus is reported as well as a shortage.
        return
        [
            .. Achievements.Where(one => AchievementsManager.instance.GetAchievementCount((int)one) != AchievementsManager.Earned)
                .Select(one => $"{one} was not earned"),
            .. counts.Where(set => set.Count != set.Expected).Select(set => $"There are {set.Count} {set.What}, not {set.Expected}"),
            .. records.Where(record => (HopaObjectType)record.Type == HopaObjectType.Collectible && record.State == States.Enabled)
                .Where(record => Global.ChapterOf(record.SceneID) is { } chapter && chapter > 0 && chapter <= LastChapter)
                .Select(record => $"{record.Name} {Sight.Describe(record)} was left in scene {record.SceneID}"),
        ];

        // The running count is kept in the record's RequiredItemID. Single throws unless exactly
        // one record has the name.
        int Tally(string name) => records.Single(record => record.Name == name).RequiredItemID;

        // Numbers are counted, not records, so duplicates add nothing, and only records whose
        // scene belongs to no chapter qualify. With Card3 alone not enabled, the result is 6 and
        // the gap reads "There are 6 characters in the album, not 7".
        int TurnedOn(string name, int last) => Enumerable.Range(1, last).Count(number => records.Exists(record =>
            record.Name == $"{name}{number}" && record.State == States.Enabled && Global.ChapterOf(record.SceneID) is null));
    }
}
