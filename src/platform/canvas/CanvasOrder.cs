using System.Runtime.InteropServices;

namespace Quillfern.Engine;

/// <summary>A visible graphic with what its ancestors impose on it. The clip is in world units.</summary>
public readonly record struct PlacedGraphic(Graphic Graphic, int Order, float Alpha, bool TakesHits, Rect Clip);

/// <summary>Puts the visible graphics in order from back to front, for drawing and for hits.</summary>
public static class CanvasOrder
{
    private static readonly List<PlacedGraphic> placed = [];

    /// <summary>Valid until the next call.</summary>
    public static ReadOnlySpan<PlacedGraphic> BackToFront()
    {
        placed.Clear();
        foreach (var root in Scenes.RootList)
        {
            Gather(root, new PlacedGraphic(null!, 0, 1, true, Camera.View), onCanvas: false);
        }

        return CollectionsMarshal.AsSpan(placed);
    }

    private static void Gather(SceneObject node, PlacedGraphic state, bool onCanvas)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            switch (node.Behaviours[i])
            {
                case Canvas { IsRunning: false }:
                    return;
                case Canvas canvas:
                    state = canvas.OverrideSorting || !onCanvas ? state with { Order = canvas.SortingOrder, Clip = Camera.View } : state;
                    onCanvas = true;
                    break;
                case CanvasGroup { IsRunning: true } group:
                    state = state with { Alpha = state.Alpha * group.Alpha, TakesHits = state.TakesHits && group.BlocksRaycasts };
                    break;
                case Mask { IsRunning: true }:
                    state = state with { Clip = state.Clip.Intersect(node.WorldBounds) };
                    break;
            }
        }

        for (var i = 0; onCanvas && i < node.Behaviours.Count; i++)
        {
            if (node.Behaviours[i] is Graphic { IsRunning: true } graphic)
            {
                Insert(state with { Graphic = graphic, Order = graphic.SortingOrder ?? state.Order });
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Gather(node.Children[i], state, onCanvas);
        }
    }

    /// <summary>Nearly everything arrives in order, so its place is found from the end.</summary>
    private static void Insert(PlacedGraphic graphic)
    {
        var place = placed.Count;
        while (place > 0 && placed[place - 1].Order > graphic.Order)
        {
            place--;
        }

        placed.Insert(place, graphic);
    }
}
