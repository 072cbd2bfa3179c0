namespace Engine2D;

/// <summary>Something that shows a text: world text now, user-interface labels too. Localization writes through it.</summary>
public interface ITextDisplay
{
    string Text { get; set; }
}
