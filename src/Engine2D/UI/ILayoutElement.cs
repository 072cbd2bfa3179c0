namespace Engine2D.UI;

/// <summary>An element that knows the size its content wants, in its own local units; layout groups ask it.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}
