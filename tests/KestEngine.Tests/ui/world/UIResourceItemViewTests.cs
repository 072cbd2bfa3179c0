/*
 * Drives one resource cell through SetInfo and then Hide, and checks its label, icon and active
 * state. The host builds the cell with an Image and a Label wired into the view's fields, and the
 * rows pick the flags and the expected look. The sprites are created outside the scene function so
 * that the test can compare them by reference.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Gameplay.ResourceSystem.UI;

namespace KestEngine.Tests.UI.World;

public sealed class UIResourceItemViewTests
{
    private static readonly Color authoredColor = new(0.2f, 0.3f, 0.1f);

    /// <summary>
    /// A count of -1 hides the label, so its text isn't checked. With has false the label turns
    /// red; isMissing also changes the icon, swapping in the disabled sprite untinted if one is
    /// given, or tinting the normal sprite red if it is null.
    /// </summary>
    [Theory]
    [InlineData(5, true, false, true, "5", "label", "icon", "white")]
    [InlineData(-1, true, false, true, null, "label", "icon", "white")]
    [InlineData(12, false, false, true, "12", "red", "icon", "white")]
    [InlineData(3, false, true, true, "3", "red", "disabled", "white")]
    [InlineData(3, false, true, false, "3", "red", "icon", "red")]
    public void A_cell_shows_the_count_and_marks_what_is_short(int count, bool has, bool isMissing, bool withDisabledIcon, string? text, string labelColor, string shownIcon, string iconTint)
    {
        using var host = new HeadlessHost();
        var iconSprite = Sprite.Create(new Texture2D(4, 4, "icon"));
        var disabledSprite = Sprite.Create(new Texture2D(4, 4, "disabled"));
        UIResourceItemView? view = null;
        host.Scenes.Add("Cells", _ =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var cell = new GameObject("Cell");
            // Starts switched off, so the check after SetInfo proves that the call itself shows
            // the cell.
            cell.SetActive(false);
            cell.Transform.SetParent(canvas.Transform);
            var icon = new GameObject("Icon").AddComponent<Image>();
            icon.Transform.SetParent(cell.Transform);
            var label = new GameObject("Count").AddComponent<Label>();
            label.Transform.SetParent(cell.Transform);
            label.Color = authoredColor;
            view = cell.AddComponent<UIResourceItemView>();
            view.icon = icon;
            view.count = label;
        });
        host.LoadScene("Cells");

        view!.SetInfo(count, iconSprite, has, isMissing, withDisabledIcon ? disabledSprite : null);

        Assert.True(view.GameObject.ActiveSelf);
        Assert.Equal(text is not null, view.count!.Enabled);
        if (text is not null) Assert.Equal(text, view.count.Text);
        Assert.Equal(labelColor == "red" ? Color.Red : authoredColor, view.count.Color);
        Assert.Same(shownIcon == "icon" ? iconSprite : disabledSprite, view.icon!.Sprite);
        Assert.Equal(iconTint == "red" ? Color.Red : Color.White, view.icon.Color);

        view.Hide();
        Assert.False(view.GameObject.ActiveSelf);
    }
}
