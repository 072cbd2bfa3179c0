namespace Engine2D;

/// <summary>How a run of text is drawn; the backend makes bold and italic from its one font.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
