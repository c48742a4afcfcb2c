namespace Quillfern;

public enum PathFindAlgorithm
{
    Default = 0,
    BreadthFirst = Default,
    DepthFirst = 1,
}

/// <summary>An element of a graph with its neighbours.</summary>
public sealed class Node<T>(T element)
{
    public readonly T node = element;
    public readonly HashSet<T> edges = [];
}

public readonly record struct Edge<T>(T first, T second);

/// <summary>
/// An undirected graph. Nothing is ever removed from a neighbour set, so searches meet neighbours in the order they were added.
/// </summary>
public sealed class Graph<T>
    where T : notnull
{
    public readonly Dictionary<T, HashSet<T>> adjacentList = [];

    /// <summary>Makes an element a node with no neighbours, even if it had some.</summary>
    public void Add(T element) => adjacentList[element] = [];

    public void Add(Edge<T> edge)
    {
        var (ofFirst, ofSecond) = (NeighboursOf(edge.first), NeighboursOf(edge.second));
        if (!(ofFirst.Add(edge.second) | ofSecond.Add(edge.first)))
        {
            throw new ConnectionAlreadyExists<T>(edge.first, edge.second);
        }
    }

    /// <summary>The graph shares the node's set from then on.</summary>
    public void Set(Node<T> node) => adjacentList[node.node] = node.edges;

    /// <summary>The path, from its start to its finish.</summary>
    public List<T> PathFind(T start, T finish, PathFindAlgorithm algorithm = PathFindAlgorithm.Default) => algorithm switch
    {
        PathFindAlgorithm.BreadthFirst => PathFindBFS(start, finish),
        PathFindAlgorithm.DepthFirst => PathFindDFS(start, finish),
        _ => throw new NotImplementedException($"There is no search {algorithm}"),
    };

    /// <summary>A shortest path; empty when there is none.</summary>
    public List<T> PathFindBFS(T start, T finish) => Search(start, finish, newestFirst: false);

    public List<T> PathFindDFS(T start, T finish)
    {
        var path = Search(start, finish, newestFirst: true);
        if (path.Count == 0)
        {
            Log.Info("Graph Fail");
            throw new PathFindException<T>(start, finish);
        }

        return path;
    }

    private HashSet<T> NeighboursOf(T element) => adjacentList.GetValueOrDefault(element) ?? throw new ElementNotFoundException<T>(element);

    private List<T> Search(T start, T finish, bool newestFirst)
    {
        _ = NeighboursOf(finish);
        Dictionary<T, T> parents = [];
        List<T> open = [start];
        while (open.Count > 0)
        {
            var next = newestFirst ? open.Count - 1 : 0;
            var current = open[next];
            open.RemoveAt(next);
            open.AddRange(adjacentList[current].Where(neighbour => parents.TryAdd(neighbour, current)));
        }

        if (!parents.ContainsKey(finish))
        {
            return [];
        }

        List<T> path = [finish];
        while (!path[^1].Equals(start))
        {
            path.Add(parents[path[^1]]);
        }

        path.Reverse();
        return path;
    }
}

public sealed class ElementNotFoundException<T>(T element) : Exception($"Element: {element} not found.");

public sealed class ConnectionAlreadyExists<T>(T first, T second) : Exception($"Connection: {first} <=> {second} already exists");

public sealed class PathFindException<T>(T start, T finish) : Exception($"Could not find path between: {start} and {finish}");
