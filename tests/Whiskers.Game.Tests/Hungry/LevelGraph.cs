using System.Numerics;
using Hungry;

namespace Whiskers.Game.Tests.Hungry;

/// <summary>A level's picture as a graph: the chicks' places as vertices, each piece of its stroke as an edge.</summary>
internal sealed class LevelGraph
{
    private readonly List<Vector2> _vertices = new();
    private readonly List<(int A, int B)> _edges = new();

    public LevelGraph(Level level)
    {
        var path = level.Path();
        for (int k = 0; k + 1 < path.Count; k++) _edges.Add((IndexOf(path[k]), IndexOf(path[k + 1])));
    }

    public int VertexCount => _vertices.Count;
    public IReadOnlyList<(int A, int B)> Edges => _edges;

    public int Degree(int vertex) => _edges.Count(e => e.A == vertex) + _edges.Count(e => e.B == vertex);

    public int OddVertices => Enumerable.Range(0, VertexCount).Count(v => Degree(v) % 2 == 1);

    /// <summary>Whether every vertex with an edge is reached from the first one.</summary>
    public bool IsConnected
    {
        get
        {
            var seen = new HashSet<int> { 0 };
            var todo = new Stack<int>(seen);
            while (todo.Count > 0)
            {
                int v = todo.Pop();
                foreach (var (a, b) in _edges)
                {
                    int other = a == v ? b : b == v ? a : -1;
                    if (other >= 0 && seen.Add(other)) todo.Push(other);
                }
            }
            return Enumerable.Range(0, VertexCount).All(v => Degree(v) == 0 || seen.Contains(v));
        }
    }

    /// <summary>One stroke draws every edge once: connected, with no odd vertex (a loop) or two (the ends).</summary>
    public bool HasEulerPath => _edges.Count > 0 && IsConnected && OddVertices is 0 or 2;

    /// <summary>No edge drawn twice, in either direction.</summary>
    public bool HasRepeatedEdge =>
        _edges.Select(e => (Math.Min(e.A, e.B), Math.Max(e.A, e.B))).Distinct().Count() != _edges.Count;

    private int IndexOf(Vector2 point)
    {
        int index = _vertices.IndexOf(point);
        if (index >= 0) return index;
        _vertices.Add(point);
        return _vertices.Count - 1;
    }
}
