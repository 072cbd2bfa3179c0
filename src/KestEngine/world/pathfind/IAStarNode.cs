namespace FernhollowEngine.Common;

/// <summary>A node an A* search can walk: its estimate, its cost from the start and its predecessor.</summary>
public interface IAStarNode<T> where T : class
{
    /// <summary>Estimate of the cost left to the goal.</summary>
    float H { get; set; }

    /// <summary>Cost of the best known path from the start.</summary>
    float G { get; set; }

    float F { get; }

    /// <summary>Predecessor on the best known path; none at the start.</summary>
    T? FromNode { get; set; }
}
