namespace Quillfern;

/// <summary>What the galleries share: one of a list is shown, and stepping past either end comes round to the other.</summary>
internal static class Carousel
{
    public static int Step(int index, int step, int count) => (index + step + count) % count;

    public static void ShowOnly(this IReadOnlyList<SceneObject> objects, int index)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            objects[i].Active = i == index;
        }
    }
}
