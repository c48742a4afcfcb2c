namespace Quillfern;

/// <summary>In the galleries, stepping past either end of a list comes round to the other.</summary>
internal static class Carousel
{
    public static int Step(int index, int step, int count) => (index + step + count) % count;
}
