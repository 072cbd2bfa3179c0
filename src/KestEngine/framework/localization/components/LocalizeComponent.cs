using Engine2D;

namespace QXLocalizationSystem;

/// <summary>Base of the localizable components: registered from creation to destruction.</summary>
public abstract class LocalizeComponent : Component, ILocalize
{
    /// <summary>A component of the same object that the localization writes into, where the kind uses one.</summary>
    public Component? linkedCompnent;

    public abstract void Localize(DataContainer data);

    protected override void Awake() => LocalizeObserver.RegisterLocalize(this);

    protected override void OnDestroy() => LocalizeObserver.UnregisterLocalize(this);
}
