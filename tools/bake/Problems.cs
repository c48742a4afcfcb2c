/*
 * Collects content mistakes so that work can go on past them. Attempt turns a thrown
 * ContentException into a queued entry, from any thread, and All later gives each message once,
 * ordered by place.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Quillfern.Bake;

/// <summary>Collects mistakes, so that one bake reports those of every file.</summary>
public sealed class Problems
{
    private readonly ConcurrentQueue<ContentException> found = new();

    public bool Any => !found.IsEmpty;

    public IEnumerable<ContentException> All =>
        found.DistinctBy(problem => problem.Message).OrderBy(problem => problem.Place.File, StringComparer.Ordinal).ThenBy(problem => problem.Place.Line).ThenBy(problem => problem.Place.Column);

    public void Add(ContentException problem) => found.Enqueue(problem);

    /// <summary>
    /// Catches ContentException alone; other exceptions pass through. The rest of the failed work
    /// is skipped, so independent items need a call each.
    /// </summary>
    public void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException problem)
        {
            Add(problem);
        }
    }
}

internal static class Hash
{
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes)[..10]);
}
