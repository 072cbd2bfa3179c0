namespace Engine2D.UI;

/// <summary>
/// Makes the enabled toggles that name it as their group act as one choice: at most one is on.
/// With <see cref="AllowSwitchOff"/> off, a click on the toggle that is on leaves it on.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    /// <summary>The first enabled toggle of the group that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles)
            {
                if (t.IsOn) return t;
            }
            return null;
        }
    }

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Turns every other toggle off, telling their listeners when the change that caused it does.</summary>
    internal void TurnOthersOff(Toggle on, bool notify)
    {
        foreach (var t in toggles.ToArray())
        {
            if (t != on) t.Set(false, notify);
        }
    }
}
