using Engine2D;

namespace FernhollowEngine.Common;

/// <summary>Search helpers shared by the waypoint graph and the neighbour graph.</summary>
public static class AStar
{
    /// <summary>Room the path buffer starts with; longer paths grow it and are returned whole.</summary>
    public const int BUFFER_NODE_PATH = 100;

    /// <summary>The element with the strictly smallest F, the first of equals; none for an empty list.</summary>
    public static T? FirstOptimal<T>(IList<T> source) where T : class, IAStarNode<T>
    {
        T? best = null;
        var bestF = 0f;
        for (var i = 0; i < source.Count; i++)
        {
            var node = source[i];
            var f = node.F;
            if (best is null || f < bestF)
            {
                best = node;
                bestF = f;
            }
        }
        return best;
    }

    /// <summary>
    /// The chain of predecessors ending at <paramref name="node"/>, far end first. When at least one
    /// node is left, the <paramref name="startOffset"/> nodes nearest to <paramref name="node"/> and
    /// the <paramref name="endOffset"/> nodes at the far end are dropped; otherwise all are kept.
    /// Links that lead round in a circle (left over from another search) give an empty chain and an error.
    /// </summary>
    public static T[] GetPathForNode<T>(IAStarNode<T> node, int startOffset, int endOffset) where T : class, IAStarNode<T>
    {
        var count = ChainLength(node);
        if (count < 0)
        {
            Log.Error("Цепочка предшественников пути зациклена: " + node, node as EngineObject);
            return [];
        }
        var keep = count - startOffset - endOffset >= 1;
        var skipNear = keep ? startOffset : 0;
        var length = keep ? count - startOffset - endOffset : count;
        var result = new T[length];
        var index = 0;
        for (IAStarNode<T>? n = node; n is not null && index < skipNear + length; n = n.FromNode, index++)
        {
            if (index >= skipNear) result[length - 1 - (index - skipNear)] = (T)n;
        }
        return result;
    }

    /// <summary>Nodes on the chain, or -1 when it circles (found by a second walker that jumps ahead in doubling steps).</summary>
    private static int ChainLength<T>(IAStarNode<T> node) where T : class, IAStarNode<T>
    {
        var count = 1;
        var anchor = node;
        var sinceAnchor = 0;
        var leap = 1;
        for (IAStarNode<T>? n = node.FromNode; n is not null; n = n.FromNode)
        {
            if (ReferenceEquals(n, anchor)) return -1;
            count++;
            if (++sinceAnchor == leap)
            {
                anchor = n;
                sinceAnchor = 0;
                leap *= 2;
            }
        }
        return count;
    }
}
