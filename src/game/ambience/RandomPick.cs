namespace Quillfern;

internal static class RandomPick
{
    /// <summary>An index below <paramref name="count"/> other than the last one, unless there is no other.</summary>
    public static int Other(int count, int last)
    {
        if (count < 2 || last < 0 || last >= count)
        {
            return Chance.Range(0, count);
        }

        return (last + Chance.Range(1, count)) % count;
    }
}
