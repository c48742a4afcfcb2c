namespace Quillfern;

public static class Paginator<T>
{
    /// <summary>Pages count from 0; the last may be short, and one past it is empty.</summary>
    public static List<T> GetPage(IEnumerable<T> list, int page, int pageSize) => [.. list.Skip(page * pageSize).Take(pageSize)];
}
