namespace Quillfern.Engine;

/// <summary>Finds what a name that is not known was probably meant to be.</summary>
public static class Spelling
{
    /// <summary>The known names nearest to a name, best first, if any is near enough to be a slip of the hand.</summary>
    public static List<string> Nearest(string name, IEnumerable<string> known, int most = 2)
    {
        var allowed = Math.Max(1, Math.Min(3, name.Length / 3));
        return [.. known.Where(other => other.Length > 0 && other != name)
            .Distinct()
            .Select(other => (other, distance: Distance(name.ToLowerInvariant(), other.ToLowerInvariant())))
            .Where(candidate => candidate.distance <= allowed)
            .OrderBy(candidate => candidate.distance)
            .ThenBy(candidate => candidate.other, StringComparer.Ordinal)
            .Take(most)
            .Select(candidate => candidate.other)];
    }

    /// <summary>" (did you mean ...?)" to add to a message, or nothing.</summary>
    public static string Hint(string name, IEnumerable<string> known) => Nearest(name, known) switch
    {
        [] => "",
        [var only] => $" (did you mean \"{only}\"?)",
        var several => $" (did you mean {string.Join(" or ", several.Select(other => $"\"{other}\""))}?)",
    };

    /// <summary>Edits between two names, a swap of neighbours counting as one.</summary>
    public static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++)
        {
            d[i, 0] = i;
        }

        for (var j = 0; j <= b.Length; j++)
        {
            d[0, j] = j;
        }

        for (var i = 1; i <= a.Length; i++)
        {
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1])
                {
                    d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
                }
            }
        }

        return d[a.Length, b.Length];
    }
}
